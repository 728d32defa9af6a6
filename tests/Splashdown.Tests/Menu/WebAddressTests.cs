/*
 * Checks which addresses WebAddress.Open passes on to the platform. The null platform records
 * opened addresses instead of starting a browser, so the test can count them.
 */
using Splashdown.Engine;
using Splashdown.Engine.Diagnostics;
using Splashdown.Game.Progress;

namespace Splashdown.Tests.Menu;

public class WebAddressTests
{
    /// <summary>
    /// The scheme decides, in either letter case. An address without one is refused even if it
    /// looks like a web page, and null and empty text are refused without an exception.
    /// </summary>
    [Theory]
    [InlineData("https://splashdown.example/privacy", true)]
    [InlineData("http://splashdown.example/privacy?lang=en", true)]
    [InlineData("HTTPS://SPLASHDOWN.EXAMPLE/", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("ftp://splashdown.example/privacy", false)]
    [InlineData("/home/player/privacy.html", false)]
    [InlineData("splashdown.example/privacy", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_web_pages_reach_the_browser(string? address, bool opened)
    {
        using var t = new TestRuntime();
        var platform = (NullPlatformServices)t.Runtime.Platform;

        Assert.Equal(opened, WebAddress.Open(address));

        Assert.Equal(opened ? 1 : 0, platform.OpenedUrls.Count);
        if (!opened) Assert.Contains(Log.Lines, l => l.Text.Contains("only http and https"));
    }
}
