namespace Splashdown.Game.Services.Share.Scripted;

/// <summary>Keeps every share request for the test to read; can play the development tool, where nothing is shared.</summary>
public sealed class ScriptedShareSheet : IShareSheet
{
    private readonly List<ShareIntent> _intents = new();

    public bool RunsInEditor { get; set; }
    public IReadOnlyList<ShareIntent> Intents => _intents;

    /// <summary>Makes the next request throw, as when no app accepts the share.</summary>
    public bool FailNext { get; set; }

    public void StartActivity(ShareIntent intent)
    {
        if (FailNext)
        {
            FailNext = false;
            throw new InvalidOperationException("no app accepts the share");
        }
        _intents.Add(intent);
    }
}
