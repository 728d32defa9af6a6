using Splashdown.Engine.Core;

namespace Splashdown.Game.Ride.SelfContained;

/// <summary>Hides a hint a few seconds of game time after the scene starts.</summary>
public sealed class HideAfter : Behaviour
{
    public SceneObject? target;
    public float seconds = 5f;

    public override void Start() => Invoke(nameof(Hide), seconds);

    private void Hide() => target?.SetActive(false);
}
