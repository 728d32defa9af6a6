/*
 * Drives the prefs commands and short headless runs through App.Run and checks the exit code, the
 * printed text and what is left on disk. Run clears the two shared writers before each command, so
 * an assertion on them speaks of the latest command alone, and Get goes through Run as well. One
 * test holds the folder lock; others put the save in trouble with a directory in its place, a
 * read-only mount, a full disk, or text that is no database.
 */
using Splashdown.Desktop.Cli;
using Splashdown.Engine.Core;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Store;
using Splashdown.Tests.Store;

namespace Splashdown.Tests.Cli;

/// <summary>The prefs tool's exit codes tell the truth, and one game at a time holds a data folder.</summary>
public sealed class PrefsToolAndFolderLockTests : IDisposable
{
    private readonly StoreTestFolder _folder = new();
    private readonly StringWriter _out = new();
    private readonly StringWriter _err = new();

    public PrefsToolAndFolderLockTests() => Log.EchoToConsole = false;

    public void Dispose()
    {
        Log.CloseFile();
        _folder.Dispose();
    }

    /// <summary>
    /// The scene passed in holds one empty object in place of the game's own scenes, so a headless
    /// run here tests the start and the store rather than play.
    /// </summary>
    private int Run(params string[] args)
    {
        _out.GetStringBuilder().Clear();
        _err.GetStringBuilder().Clear();
        return App.Run(args, _out, _err, runtime => runtime.Scenes.Add(0, "Empty", () => new SceneObject("Nothing")));
    }

    /// <summary>
    /// Replaces what _out and _err held, so the text of an earlier command must be checked before
    /// this is called. Trimming drops the line end after the value.
    /// </summary>
    private string Get(string dir, string key)
    {
        Assert.Equal(ExitCode.Ok, Run("prefs", "get", key, "--data-dir", dir));
        return _out.ToString().Trim();
    }

    [Fact]
    public void A_value_that_starts_with_a_dash_is_stored_after_a_double_dash()
    {
        // What follows the double dash is taken as plain words, so --data-dir has to stand before
        // it.
        Assert.Equal(ExitCode.Ok, Run("prefs", "set", "--data-dir", _folder.Dir, "name", "--", "-x"));
        Assert.Equal(ExitCode.Ok, Run("--data-dir", _folder.Dir, "prefs", "set", "flag", "--", "--help"));
        Assert.Equal("-x", Get(_folder.Dir, "name"));
        Assert.Equal("--help", Get(_folder.Dir, "flag"));
        // Without the double dash -x reads as an option, which is a usage error and not a failed
        // write.
        Assert.Equal(ExitCode.Usage, Run("prefs", "set", "name", "-x", "--data-dir", _folder.Dir));
    }

    [Fact]
    public void While_a_game_holds_the_folder_a_second_game_and_set_and_reset_refuse_and_list_and_get_read()
    {
        Assert.Equal(ExitCode.Ok, Run("prefs", "set", "coins", "233", "--data-dir", _folder.Dir));
        // The test takes the lock itself and so plays the part of the running game.
        Assert.True(DataFolderLock.TryAcquire(_folder.Dir, _folder.Warn, out DataFolderLock running));
        using (running)
        {
            foreach (string[] refused in new[]
            {
                new[] { "--headless", "--frames", "2" },
                new[] { "prefs", "set", "coins", "1" },
                new[] { "prefs", "reset" },
            })
            {
                Assert.Equal(ExitCode.Failure, Run([.. refused, "--data-dir", _folder.Dir]));
                Assert.Contains("already running with the data folder " + _folder.Dir, _err.ToString());
                Assert.Equal("", _out.ToString());
            }
            // Reading works while the lock is held, and the value is still 233, so the refused set
            // and reset wrote nothing.
            Assert.Equal("233", Get(_folder.Dir, "coins"));
            Assert.Equal(ExitCode.Ok, Run("prefs", "list", "--data-dir", _folder.Dir));
            Assert.Contains("coins = 233 (int)", _out.ToString());
        }
        Assert.Equal(ExitCode.Ok, Run("prefs", "set", "coins", "234", "--data-dir", _folder.Dir));
        Assert.Equal("234", Get(_folder.Dir, "coins"));
    }

    [Fact]
    public void List_and_get_fail_when_the_save_cannot_be_read()
    {
        Directory.CreateDirectory(_folder.DbPath); // there, but not a file that can be read
        Assert.Equal(ExitCode.Failure, Run("prefs", "list", "--data-dir", _folder.Dir));
        Assert.Contains("could not be read", _err.ToString());
        Assert.Equal(ExitCode.Failure, Run("prefs", "get", "coins", "--data-dir", _folder.Dir));
        Assert.Equal(ExitCode.Failure, Run("prefs", "set", "coins", "1", "--data-dir", _folder.Dir));
        // The failed set must not have cleared the directory away to make room for a new save.
        Assert.True(Directory.Exists(_folder.DbPath));
    }

    [ScratchMountFact]
    public void On_a_read_only_mount_set_and_reset_fail_and_change_nothing_and_the_game_says_so()
    {
        using var mount = new ScratchMount();
        Assert.Equal(ExitCode.Ok, Run("prefs", "set", "coins", "233", "--data-dir", mount.Dir));
        // A lock file left by the set above would show up in the listing at the end, which allows
        // prefs.db alone.
        File.Delete(Path.Combine(mount.Dir, DataFolderLock.FileName));
        byte[] original = File.ReadAllBytes(mount.DbPath);
        mount.MakeReadOnly();

        Assert.Equal(ExitCode.Failure, Run("prefs", "set", "coins", "1", "--data-dir", mount.Dir));
        Assert.Contains("read-only", _err.ToString());
        Assert.Equal("", _out.ToString());
        Assert.Equal(ExitCode.Failure, Run("prefs", "reset", "--data-dir", mount.Dir));
        Assert.DoesNotContain("removed", _out.ToString());
        Assert.Equal("233", Get(mount.Dir, "coins"));

        // The game, unlike prefs set and reset, still exits with Ok when it cannot save; it only
        // tells the player.
        Assert.Equal(ExitCode.Ok, Run("--headless", "--frames", "2", "--data-dir", mount.Dir));
        Assert.Contains("Your progress cannot be saved right now", _err.ToString());
        Assert.Equal(original, File.ReadAllBytes(mount.DbPath));
        Assert.Equal(["prefs.db"], Directory.GetFiles(mount.Dir).Select(Path.GetFileName));
    }

    [ScratchMountFact]
    public void On_a_full_disk_list_and_the_game_leave_the_save_alone_and_the_next_start_has_it_all()
    {
        using var mount = new ScratchMount(64);
        Assert.Equal(ExitCode.Ok, Run("prefs", "set", "coins", "233", "--data-dir", _folder.Dir));
        // The save is made in an ordinary folder and copied over before the disk is filled, while
        // there is still room for it.
        File.Copy(_folder.DbPath, mount.DbPath);
        byte[] original = File.ReadAllBytes(mount.DbPath);
        mount.Fill();

        Assert.Equal(ExitCode.Ok, Run("prefs", "list", "--data-dir", mount.Dir));
        Assert.Contains("coins = 233 (int)", _out.ToString());
        Assert.Equal(ExitCode.Ok, Run("--headless", "--frames", "2", "--data-dir", mount.Dir));
        Assert.Contains("the disk is full", _err.ToString());
        Assert.Equal(original, File.ReadAllBytes(mount.DbPath));
        // A full disk must not be mistaken for a broken save, which would be set aside under a
        // .damaged name.
        Assert.DoesNotContain(Directory.GetFiles(mount.Dir), f => f.Contains("damaged"));

        mount.Unfill();
        Assert.Equal(ExitCode.Ok, Run("--headless", "--frames", "2", "--data-dir", mount.Dir));
        Assert.Equal("", _err.ToString());
        Assert.Equal("233", Get(mount.Dir, "coins"));
    }

    [Fact]
    public void A_headless_run_prints_what_the_window_would_tell_the_player()
    {
        File.WriteAllText(_folder.DbPath, "not a database at all");
        Assert.Equal(ExitCode.Ok, Run("--headless", "--frames", "2", "--data-dir", _folder.Dir));
        Assert.Contains("splashdown: Your saved progress was damaged, so the game starts afresh. The damaged save was kept here: "
            + _folder.DbPath + ".damaged-1", _err.ToString());
    }
}
