/*
 * Checks which addresses OpenUrl hands to the browser and what happens when the browser cannot
 * start. A delegate passed to the constructor replaces the real process start, so the tests record
 * or fail the launch without opening anything.
 */
using System.Diagnostics;
using Splashdown.Desktop.Services;
using Splashdown.Engine.Diagnostics;

namespace Splashdown.Tests.Cli;

public sealed class DesktopPlatformServicesTests
{
    /// <summary>
    /// An absolute path such as /usr/bin/xterm can parse as a file address on Unix, so being
    /// absolute is not enough and the scheme must be checked too.
    /// </summary>
    [Theory]
    [InlineData("https://splashdown.example/privacy", true)]
    [InlineData("http://example.com/a b", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("ftp://example.com/", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("example.com", false)]
    [InlineData("", false)]
    public void Only_absolute_web_addresses_reach_the_browser_each_as_one_argument(string url, bool opens)
    {
        Log.EchoToConsole = false;
        var started = new List<ProcessStartInfo>();
        var services = new DesktopPlatformServices(start => { started.Add(start); return true; });
        Assert.Equal(opens, services.OpenUrl(url));
        if (!opens)
        {
            Assert.Empty(started);
            return;
        }
        var start = Assert.Single(started);
        Assert.Equal("xdg-open", start.FileName);
        Assert.False(start.UseShellExecute);
        // The address is passed on in escaped form, so "a b" arrives as "a%20b".
        Assert.Equal([new Uri(url).AbsoluteUri], start.ArgumentList);
    }

    [Fact]
    public void A_browser_that_cannot_start_is_logged_not_thrown()
    {
        Log.EchoToConsole = false;
        // The log is static, so entries from earlier tests are removed before searching it.
        Log.Clear();
        var services = new DesktopPlatformServices(_ => throw new System.ComponentModel.Win32Exception("No such file or directory"));
        Assert.False(services.OpenUrl("https://example.com/"));
        Assert.True(Log.Contains("Could not open https://example.com/: No such file or directory"));
    }
}
