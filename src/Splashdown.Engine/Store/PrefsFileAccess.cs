namespace Splashdown.Engine.Store;

/// <summary>How the settings file is opened.</summary>
internal enum PrefsFileAccess
{
    /// <summary>Read and write, making the file when it is missing.</summary>
    Write,
    /// <summary>Read only, still taking in the journal (needs its side files, or a folder to make them in).</summary>
    Read,
    /// <summary>Read only, as if nothing could change the file: the last resort on a full disk or read-only mount.</summary>
    ReadImmutable,
}
