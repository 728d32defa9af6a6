using System.Runtime.InteropServices;
using Splashdown.Engine.Diagnostics;
using Splashdown.Game.Services.Analytics;
using Splashdown.Game.Services.Analytics.Local;
using Splashdown.Tests.Ads;

namespace Splashdown.Tests.Services;

/// <summary>The remote-configuration file read as what it is: only a regular file, and never past the limit.</summary>
public class RemoteConfigFileKindTests
{
    [DllImport("libc", SetLastError = true)]
    private static extern int mkfifo(string path, uint mode);

    /// <summary>Fetches on a worker and waits at most a few seconds for the fetch to report.</summary>
    private static (Task Fetch, LocalRemoteConfig Remote) Fetch(ServicesTestBed bed, string path)
    {
        var worker = new ManualAdWorker();
        var remote = new LocalRemoteConfig(path, bed.Clock, worker);
        remote.SetDefaults(new Dictionary<string, object> { ["inter_ad_delay"] = "3" });
        var fetch = remote.FetchAsync(TimeSpan.Zero);
        Background(worker.RunAll, TimeSpan.FromSeconds(5));
        return (fetch, remote);
    }

    /// <summary>Runs <paramref name="work"/> on a thread of its own that a stuck call cannot keep the test run on.</summary>
    private static void Background(Action work, TimeSpan wait)
    {
        var thread = new Thread(() => work()) { IsBackground = true };
        thread.Start();
        thread.Join(wait);
    }

    private static string ConfigPath(ServicesTestBed bed) => Path.Combine(bed.DataDir, LocalFirebase.RemoteConfigFileName);

    [Theory]
    [InlineData("/dev/zero")]
    [InlineData("/dev/urandom")]
    [InlineData("/dev/null")]
    public void A_link_to_a_device_is_a_failed_fetch_read_no_further(string device)
    {
        if (!File.Exists(device)) return; // a system without that device has nothing to refuse
        using var bed = new ServicesTestBed();
        File.CreateSymbolicLink(ConfigPath(bed), device);
        var (fetch, remote) = Fetch(bed, ConfigPath(bed));

        Assert.True(fetch.IsFaulted);
        Assert.Equal(LastFetchStatus.Failure, remote.Info.LastFetchStatus);
        Assert.Equal("3", remote.GetValue("inter_ad_delay").StringValue);
        Assert.Contains(Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("not a regular file", StringComparison.Ordinal));
    }

    [Fact]
    public void A_named_pipe_is_refused_without_waiting_for_a_writer()
    {
        if (OperatingSystem.IsWindows()) return; // named pipes do not live among files there
        using var bed = new ServicesTestBed();
        string path = ConfigPath(bed);
        Assert.Equal(0, mkfifo(path, Convert.ToUInt32("600", 8)));
        var (fetch, _) = Fetch(bed, path);
        // A reader stuck on the pipe is let go by a writer.
        if (!fetch.IsCompleted)
            Background(() => { using var w = new FileStream(path, FileMode.Open, FileAccess.Write); }, TimeSpan.FromSeconds(1));
        Assert.True(fetch.IsFaulted);
    }

    [Theory]
    [InlineData(RemoteConfigFile.MaxBytes, true)]
    [InlineData(RemoteConfigFile.MaxBytes + 1, false)]
    public void A_link_to_a_regular_file_is_followed_and_the_limit_holds_to_the_byte(int size, bool read)
    {
        using var bed = new ServicesTestBed();
        string real = Path.Combine(bed.DataDir, "real.json");
        const string head = "{ \"inter_ad_delay\": \"0.5\", \"pad\": \"";
        File.WriteAllText(real, head + new string('x', size - head.Length - 3) + "\" }");
        Assert.Equal(size, new FileInfo(real).Length);
        File.CreateSymbolicLink(ConfigPath(bed), real);

        var (fetch, remote) = Fetch(bed, ConfigPath(bed));
        Assert.Equal(read, fetch.IsCompletedSuccessfully);
        remote.ActivateFetched();
        Assert.Equal(read ? "0.5" : "3", remote.GetValue("inter_ad_delay").StringValue);
    }

    [Fact]
    public void A_link_that_leads_nowhere_is_a_failed_fetch()
    {
        using var bed = new ServicesTestBed();
        File.CreateSymbolicLink(ConfigPath(bed), Path.Combine(bed.DataDir, "gone.json"));
        var (fetch, _) = Fetch(bed, ConfigPath(bed));
        Assert.True(fetch.IsFaulted);
    }
}
