/*
 * Compares screenshots of one scene taken with KeepSettledInterface on and off, and fails when
 * they differ by more than rounding. A single test takes one window through three stages in order:
 * the settled interface, a recoloured button, and a window shrunk to 1024 by 576. Each stage
 * starts from what the last one left, so the stages cannot be reordered freely. Frames steps the
 * input, the runtime and the drawing together, Shot turns the window's picture into an image in
 * memory, and AssertSame compares two such images.
 */
using System.Numerics;
using Raylib_cs;
using Splashdown.Desktop.Window;
using Splashdown.Engine.Core;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.UI;

namespace Splashdown.Tests.Desktop;

/// <summary>
/// The interface copied from its kept picture must look as it does drawn element by element, over
/// a lit scene, with see-through panels, shadows, outlines, icons and text; and a change must show
/// in the frame it is made.
/// </summary>
public class UiKeptPictureWindowTests
{
    [DisplayFact]
    public void The_kept_interface_matches_the_drawn_one_and_a_change_shows_at_once()
    {
        using var t = new TestRuntime();
        UiButton button = null!;
        t.LoadScene(() => button = BuildScene());
        using var window = WindowHost.TryOpen(new WindowOptions(VSync: false), out string error);
        Assert.True(window != null, error);

        // Input is pumped before the frame that uses it. The step is fixed at 1/60 s, so
        // Frames(40) is about 0.67 s of game time however fast the machine draws.
        void Frames(int n)
        {
            for (int i = 0; i < n; i++)
            {
                window.PumpInput(t.Runtime.Input);
                t.Runtime.Frame(1f / 60f, () => window.Draw(t.Runtime));
            }
        }

        // The reference picture comes first, with keeping turned off.
        window.KeepSettledInterface = false;
        Frames(2);
        var drawn = Shot(window, "drawn");
        Assert.Equal(1280, drawn.Width);
        window.KeepSettledInterface = true;
        // Enough frames for the interface to settle into its picture; a shot taken too early could
        // compare two drawn interfaces and prove nothing.
        Frames(40);
        var kept = Shot(window, "kept");
        try
        {
            AssertSame(drawn, kept, "kept");
            // Two equally wrong pictures would still match, so one known pixel is checked as well.
            // The button starts at x = 200 + 300 = 500 and y = 150 + 220 = 370, which puts (520,
            // 440) 20 pixels inside its left edge and halfway down its 140 pixels.
            var face = Raylib.GetImageColor(kept, 520, 440);
            Assert.True(face.G > 150 && face.R < 120, $"button face is {face}");
        }
        finally
        {
            Raylib.UnloadImage(drawn);
            Raylib.UnloadImage(kept);
        }

        button.Color = new Color32(230, 40, 40);
        // Exactly one frame: running more would hide a change that shows late.
        Frames(1);
        var changed = Shot(window, "changed");
        try
        {
            var face = Raylib.GetImageColor(changed, 520, 440);
            Assert.True(face.R > 180 && face.G < 90, $"the new colour did not show at once: {face}");
        }
        finally { Raylib.UnloadImage(changed); }

        // settled again, the button goes back into the picture, which is drawn again only round it
        Frames(40);
        var keptAgain = Shot(window, "kept-again");
        // No frame runs between these two shots, so the scene and its time stay the same and only
        // the setting differs.
        window.KeepSettledInterface = false;
        var drawnAgain = Shot(window, "drawn-again");
        try { AssertSame(drawnAgain, keptAgain, "kept after the change"); }
        finally
        {
            Raylib.UnloadImage(keptAgain);
            Raylib.UnloadImage(drawnAgain);
        }

        // a smaller window: the picture is made again at its size
        window.KeepSettledInterface = true;
        Raylib.SetWindowSize(1024, 576);
        // These frames let the new size reach the input and the interface settle again at that
        // size.
        Frames(45);
        Assert.Equal(1024, t.Runtime.Input.ScreenWidth);
        var keptSmall = Shot(window, "kept-small");
        window.KeepSettledInterface = false;
        var drawnSmall = Shot(window, "drawn-small");
        try
        {
            Assert.Equal(1024, keptSmall.Width);
            AssertSame(drawnSmall, keptSmall, "kept in the smaller window");
        }
        finally
        {
            Raylib.UnloadImage(keptSmall);
            Raylib.UnloadImage(drawnSmall);
        }
    }

    /// <summary>
    /// Takes the largest red, green or blue difference at each pixel; alpha is not compared. The
    /// loops run over the size of the drawn image, so both images must have the same size.
    /// </summary>
    private static void AssertSame(Image drawn, Image kept, string what)
    {
        int off = 0, worst = 0;
        for (int y = 0; y < drawn.Height; y++)
            for (int x = 0; x < drawn.Width; x++)
            {
                var a = Raylib.GetImageColor(drawn, x, y);
                var b = Raylib.GetImageColor(kept, x, y);
                // For example (100, 50, 50) against (102, 46, 50) gives 4: it counts towards the
                // 200 allowed pixels and stays under the hard limit of 8.
                int d = Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B)));
                worst = Math.Max(worst, d);
                if (d > 3) off++;
            }
        // premultiplied colour is stored in 8 bits: a level or two of rounding, nothing a player sees
        Assert.True(worst <= 8 && off < 200, $"{what} picture differs: {off} pixels by more than 3, worst {worst}");
    }

    /// <summary>
    /// Goes through a temporary PNG, whose name holds the process id so that test runs side by side
    /// do not share it. The caller owns the returned image and must unload it.
    /// </summary>
    private static Image Shot(WindowHost window, string name)
    {
        var path = Path.Combine(Path.GetTempPath(), $"splashdown-kept-{name}-{Environment.ProcessId}.png");
        window.SaveScreenshot(path);
        var image = Raylib.LoadImage(path);
        File.Delete(path);
        return image;
    }

    private static UiButton BuildScene()
    {
        var camera = new SceneObject("Camera");
        camera.Transform.Position = new Vector3(0, 0, 6);
        camera.AddComponent(new Camera { FieldOfView = 60f });
        new SceneObject("Lighting").AddComponent<SceneLighting>().SunDirection = Vector3.Normalize(new Vector3(-0.3f, -0.6f, -1f));
        var mesh = new MeshBuilder();
        // a wall over the whole view: the sky moves with the clock, the wall holds still between shots
        mesh.AddBox(Vector3.Zero, new Vector3(16f, 9f, 0.5f), new Color32(230, 160, 40));
        new SceneObject("Wall").AddComponent(new MeshRenderer { Mesh = mesh.Build("wall") });

        var canvas = new SceneObject("Canvas").AddComponent<UiRect>().Fill();
        var card = Element("Card", canvas.Transform, new Vector2(200, 150), new Vector2(700, 420));
        // The alpha of 150 lets the wall show through, so a blending error in the kept picture
        // changes the pixels.
        card.AddComponent(new UiPanel { Color = new Color32(255, 255, 255, 150), Shadow = true, Outline = new Color32(20, 40, 90), OutlineWidth = 4f });
        var title = Element("Title", card.Transform, new Vector2(20, 20), new Vector2(660, 90));
        title.AddComponent(new UiText { Text = "Kept and drawn", FontSize = 56, Bold = true, Shadow = true, Color = new Color32(255, 205, 40) });
        var coin = Element("Coin", card.Transform, new Vector2(40, 130), new Vector2(90, 90));
        coin.AddComponent(new UiImage { Icon = "coin" });
        var play = Element("Play", card.Transform, new Vector2(300, 220), new Vector2(360, 140));
        var button = play.AddComponent(new UiButton { Label = "PLAY", Icon = "play", FontSize = 60, Color = new Color32(60, 190, 80) });
        var note = Element("Note", canvas.Transform, new Vector2(940, 600), new Vector2(300, 60));
        note.AddComponent(new UiPanel { Color = new Color32(20, 40, 90, 200), CornerRadius = 24f });
        note.AddComponent(new UiText { Text = "see-through", FontSize = 30, Color = Color32.White });
        return button;
    }

    /// <summary>
    /// Positions are relative to the parent, so moving the card also moves the button and the pixel
    /// the test reads on it.
    /// </summary>
    private static SceneObject Element(string name, Splashdown.Engine.Core.Transform parent, Vector2 at, Vector2 size)
    {
        var o = new SceneObject(name, parent);
        o.AddComponent<UiRect>().Place(Vector2.Zero, size, at);
        return o;
    }
}
