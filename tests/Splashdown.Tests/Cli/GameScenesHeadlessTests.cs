/*
 * Plays 300 headless frames of the Menu and of the Level scene through App.Run, and also searches
 * Player.log, so that an error which is only logged fails the test even when the exit code is
 * good.
 */
using Splashdown.Desktop.Cli;
using Splashdown.Engine.Diagnostics;
using Splashdown.Tests.Store;

namespace Splashdown.Tests.Cli;

/// <summary>The game's own scenes, run through the command line as a player's first start would.</summary>
public sealed class GameScenesHeadlessTests : IDisposable
{
    private readonly StoreTestFolder _folder = new();

    public GameScenesHeadlessTests() => Log.EchoToConsole = false;

    public void Dispose()
    {
        // Player.log lies inside the folder, so it is closed before the folder is disposed.
        Log.CloseFile();
        _folder.Dispose();
    }

    [Theory]
    [InlineData("Menu")]
    [InlineData("Level")]
    public void Each_scene_runs_headless_from_a_fresh_data_folder_without_a_fault(string scene)
    {
        var err = new StringWriter();
        int code = App.Run(["--headless", "--frames", "300", "--scene", scene, "--data-dir", _folder.Dir], TextWriter.Null, err);
        Assert.True(code == ExitCode.Ok, err.ToString());
        string log = File.ReadAllText(Path.Combine(_folder.Dir, "Player.log"));
        Assert.DoesNotContain("[Error]", log);
    }
}
