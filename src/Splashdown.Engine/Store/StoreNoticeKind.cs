namespace Splashdown.Engine.Store;

/// <summary>The kinds of trouble with the save file that the player is told about, once each per run.</summary>
public enum StoreNoticeKind
{
    /// <summary>The file was damaged and has been moved aside; the run starts afresh.</summary>
    MovedAside,
    /// <summary>The file is there but could not be read; it is left alone and the run starts without it.</summary>
    NotLoaded,
    /// <summary>Changes cannot be written for now; they are kept in memory and written when possible.</summary>
    NotSaved,
    /// <summary>Part of the journal could not be used; a copy of it was kept aside.</summary>
    JournalDamaged,
}
