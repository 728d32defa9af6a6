namespace Splashdown.Tests.Store;

/// <summary>A test of a permission being refused, which root never is; skipped when run as root.</summary>
public sealed class NotRootFactAttribute : FactAttribute
{
    public NotRootFactAttribute()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
            Skip = "file modes are a Unix matter";
        else if (Environment.IsPrivilegedProcess)
            Skip = "root may read any file, so a refused permission cannot be made here";
    }
}
