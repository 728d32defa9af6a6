namespace Splashdown.Engine.Store;

/// <summary>
/// What the player is told about the save file: a short title, a message in plain words and the
/// path it is about. The technical reason goes to the log, not here.
/// </summary>
public sealed record StoreNotice(StoreNoticeKind Kind, string Title, string Message, string FilePath, string Reason)
{
    /// <summary>The notice as one line, for a run without a window.</summary>
    public override string ToString() => $"{Message} {FilePath}";

    internal static StoreNotice MovedAside(string movedTo) => new(StoreNoticeKind.MovedAside, "SAVE DAMAGED",
        "Your saved progress was damaged, so the game starts afresh. The damaged save was kept here:", movedTo,
        "it was damaged");

    internal static StoreNotice NotLoaded(string path, string why) => new(StoreNoticeKind.NotLoaded, "SAVE NOT LOADED",
        $"Your saved progress could not be loaded ({why}), so this run starts without it. " +
        "The save was left as it is and nothing will be written over it:", path, why);

    internal static StoreNotice NotSaved(string path, string why) => new(StoreNoticeKind.NotSaved, "NOT SAVING",
        $"Your progress cannot be saved right now ({why}). The game keeps your changes and saves them as soon as it can:", path, why);

    internal static StoreNotice JournalCopied(string copy) => new(StoreNoticeKind.JournalDamaged, "SAVE JOURNAL DAMAGED",
        "The latest part of your saved progress was damaged, so your last few changes may be missing. " +
        "A copy of the damaged part was kept here:", copy, "its journal was damaged");

    internal static StoreNotice JournalNotCopied(string journal, string why) => new(StoreNoticeKind.JournalDamaged, "SAVE JOURNAL DAMAGED",
        $"The latest part of your saved progress was damaged, so your last few changes may be missing. " +
        $"No copy of it could be made ({why}), so it is left untouched and nothing is saved this run:", journal, why);
}
