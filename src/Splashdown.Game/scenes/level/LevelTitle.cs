using Splashdown.Engine.Core;
using Splashdown.Engine.UI;

namespace Splashdown.Game.Scenes;

/// <summary>The level's name across the foot of the screen for the first seconds of the ride.</summary>
public sealed class LevelTitle : Behaviour
{
    public UiText? Label;
    /// <summary>Seconds of game time the name stays up; the wait for the control choice barely counts.</summary>
    public float ShowSeconds = 4f;

    public void Show(string text)
    {
        if (Label is null)
        {
            return;
        }

        Label.Text = text;
        Label.SceneObject.SetActive(true);
        CancelInvoke(nameof(Hide));
        Invoke(nameof(Hide), ShowSeconds);
    }

    public void Hide() => Label?.SceneObject.SetActive(false);
}
