namespace Splashdown.Desktop.Cli;

/// <summary>What the process returns, so shell scripts and CI can tell the failures apart.</summary>
public static class ExitCode
{
    public const int Ok = 0;
    /// <summary>Something went wrong while running: no display, an unexpected fault, a file that could not be written.</summary>
    public const int Failure = 1;
    /// <summary>The command line or the script was wrong: nothing was run.</summary>
    public const int Usage = 2;
    /// <summary>A script clicked a button a player could not have pressed (hidden or covered).</summary>
    public const int ButtonMissing = 3;
}
