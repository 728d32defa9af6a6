using Raylib_cs;
using Splashdown.Desktop.Cli;
using Splashdown.Desktop.Window;
using Splashdown.Game.Scenes;

namespace Splashdown.Tests.Desktop;

/// <summary>
/// A start shows the menu's loading screen before the game is built, drawn from a runtime of its
/// own; the menu then takes over. The player must not see the hand-over: the picture has to be the
/// menu's own first frame, pixel for pixel.
/// </summary>
public class StartPictureWindowTests
{
    [DisplayFact]
    public void The_first_picture_is_the_menus_own_first_frame_pixel_for_pixel()
    {
        var picture = new StartPicture(GameScenes.FirstPicture);
        picture.Make();
        var shown = picture.Wait();
        Assert.NotNull(shown);
        using var t = new TestRuntime(); // the game's runtime is made after the picture's, as in a start
        GameScenes.Register(t.Runtime);
        t.Runtime.LoadSceneNow(0);
        using var window = WindowHost.TryOpen(new WindowOptions(VSync: false), out string error);
        Assert.True(window != null, error);

        window.DrawInterface(shown);
        var first = Shot(window, "picture");
        window.PumpInput(t.Runtime.Input);
        t.Runtime.Frame(1f / 60f, () => window.Draw(t.Runtime));
        var menu = Shot(window, "menu");
        try
        {
            int off = 0;
            for (int y = 0; y < menu.Height; y++)
                for (int x = 0; x < menu.Width; x++)
                    if (!Raylib.GetImageColor(first, x, y).Equals(Raylib.GetImageColor(menu, x, y))) off++;
            Assert.True(off == 0, $"{off} pixels of the picture differ from the menu's first frame");
            var middle = Raylib.GetImageColor(menu, 20, 20);
            Assert.True((middle.R, middle.G, middle.B) == (70, 176, 250), $"the menu's first frame is not its loading screen: {middle}");
        }
        finally
        {
            Raylib.UnloadImage(first);
            Raylib.UnloadImage(menu);
        }
    }

    private static Image Shot(WindowHost window, string name)
    {
        var path = Path.Combine(Path.GetTempPath(), $"splashdown-start-{name}-{Environment.ProcessId}.png");
        window.SaveScreenshot(path);
        var image = Raylib.LoadImage(path);
        File.Delete(path);
        return image;
    }
}
