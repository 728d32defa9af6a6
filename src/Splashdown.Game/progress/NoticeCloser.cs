using Splashdown.Engine.Core;

namespace Splashdown.Game.Progress;

/// <summary>The close control of a notice nothing else hides, such as the shop's not-enough notices.</summary>
public sealed class NoticeCloser : Behaviour
{
    public SceneObject? Notice;

    public void Close() => Notice?.SetActive(false);
}
