namespace Splashdown.Tests.Store;

/// <summary>A test that mounts a small file system of its own; skipped where that is not allowed.</summary>
public sealed class ScratchMountFactAttribute : FactAttribute
{
    public ScratchMountFactAttribute()
    {
        if (!ScratchMount.Available)
            Skip = "mounting a scratch tmpfs needs root on Linux";
    }
}
