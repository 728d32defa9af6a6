using Splashdown.Engine.Core;

namespace Splashdown.Engine.Animation;

/// <summary>Named clips played one at a time (the legacy kind of animation: "fall", "Take 001").
/// The clip itself is code: a behaviour of the model reads <see cref="CurrentClip"/> and
/// <see cref="ClipTime"/> and poses the parts.</summary>
public sealed class ClipAnimation : Component
{
    private readonly Dictionary<string, float> _clips = new();

    public string? CurrentClip { get; private set; }
    public double StartedAt { get; private set; }
    public bool Loop { get; set; }

    /// <summary>Game seconds since the current clip started.</summary>
    public float ClipTime => CurrentClip == null ? 0f : (float)(SceneObject.Runtime.Clock.Time - StartedAt);

    public void AddClip(string name, float length) => _clips[name] = length;
    public bool HasClip(string name) => _clips.ContainsKey(name);

    public bool Play(string name)
    {
        if (!_clips.ContainsKey(name)) return false;
        CurrentClip = name;
        StartedAt = SceneObject.Runtime.Clock.Time;
        return true;
    }

    public bool IsPlaying(string name) =>
        CurrentClip == name && (Loop || ClipTime < _clips[name]);

    public void Stop() => CurrentClip = null;
}
