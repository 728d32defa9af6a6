namespace Splashdown.Game.Services.Share.Scripted;

/// <summary>The share sheet and screen for tests; <see cref="Install"/> makes them the run's.</summary>
public sealed class ScriptedShare
{
    public ScriptedShareSheet Sheet { get; } = new();
    public ScriptedScreenCapture Capture { get; } = new();

    public ScriptedShare Install()
    {
        ShareServices.Sheet = Sheet;
        ShareServices.Capture = Capture;
        return this;
    }
}
