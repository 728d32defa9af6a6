/*
 * Runs the real window on a small scene and checks what it shows through screenshot pixels and its
 * counts of meshes drawn and uploaded. BuildScene puts coloured shapes at known places, Screen
 * turns those places into pixels, and AssertHue checks the colour found there. The usual path is
 * to load the scene, open the window, run frames with window.Draw as the draw callback, then save
 * and read a screenshot. Screen, the camera in BuildScene and the 1280 by 720 window belong
 * together: changing one moves the sampled points off the shapes. Other tests cover a refused
 * display, freed meshes, silent audio and preparing a scene ahead of drawing.
 */
using System.Numerics;
using Raylib_cs;
using Splashdown.Desktop.Window;
using Splashdown.Engine.Audio;
using Splashdown.Engine.Core;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.UI;

namespace Splashdown.Tests.Desktop;

/// <summary>
/// Opens the real window (under a display) on a tiny known scene and reads the screenshot back:
/// things must land where the camera puts them, in their own colours, with the interface on top.
/// </summary>
public class WindowTests
{
    // Camera at z = 6 looking down -Z with a 60° vertical view: 720 / 2 / (6 tan 30°) px a unit at z = 0.
    private const float PixelsPerUnit = 360f / 3.4641f;

    [DisplayFact]
    public void Window_draws_a_lit_scene_and_the_interface_where_they_belong()
    {
        using var t = new TestRuntime();
        t.LoadScene(BuildScene);
        using var window = WindowHost.TryOpen(new WindowOptions(VSync: false), out string error);
        Assert.True(window != null, error);
        Assert.False(window.ShouldClose);

        for (int i = 0; i < 4; i++)
        {
            window.PumpInput(t.Runtime.Input);
            t.Runtime.Frame(1f / 60f, () => window.Draw(t.Runtime));
            window.Audio.Play(t.Runtime.Audio);
        }
        // The width reaches the runtime's input through PumpInput; the sample points below depend
        // on this size.
        Assert.Equal(1280, t.Runtime.Input.ScreenWidth);
        // The scene holds five meshes, four boxes and a card, so the limit leaves room for one not
        // drawn.
        Assert.True(window.MeshesDrawn >= 4, $"drew {window.MeshesDrawn} meshes");

        var path = Path.Combine(Path.GetTempPath(), $"splashdown-window-{Environment.ProcessId}.png");
        window.SaveScreenshot(path);
        Assert.True(File.Exists(path), "no screenshot written");
        var image = Raylib.LoadImage(path);
        try
        {
            Assert.Equal(1280, image.Width);
            Assert.Equal(720, image.Height);
            // A blank frame would give a single colour; this catches it before the tests of single
            // points.
            Assert.True(DistinctColours(image) >= 12, "the picture is nearly blank");
            // Lighting changes brightness, so the tests compare channels with each other and not
            // with the exact colour of the box.
            AssertHue(image, Screen(0f, 0f), "red", c => c.R > c.G + 50 && c.R > c.B + 50);
            AssertHue(image, Screen(2.5f, 0f), "green", c => c.G > c.R + 40 && c.G > c.B + 20);
            AssertHue(image, Screen(0f, 2.2f), "blue", c => c.B > c.R + 50 && c.B > c.G + 20);
            // A mirrored one-sided card still shows its face.
            AssertHue(image, Screen(2.5f, 2.2f), "magenta", c => c.R > c.G + 80 && c.B > c.G + 80);
            // The bar turned 45° about +Z rises to the right (a transposed matrix would turn it the other way).
            AssertHue(image, Screen(-2.5f + 0.8f, 0.8f), "yellow", IsYellow);
            // The bar reaches 1.3 units from its centre. A point 0.8 across and 0.8 up is about
            // 1.13 away along the diagonal, so it lies on the bar, while its mirror image lies on
            // it only if the turn is reversed.
            Assert.False(IsYellow(Raylib.GetImageColor(image, Screen(-2.5f - 0.8f, 0.8f).X, Screen(-2.5f - 0.8f, 0.8f).Y)),
                "the bar leans the wrong way");
            // The panel covers the scene in the top-left corner, with dark text on it.
            var panel = Raylib.GetImageColor(image, 30, 30);
            // The panel starts at (20, 20), so this pixel is 10 inside both edges. The limit of
            // 235 leaves some room below pure white.
            Assert.True(panel.R > 235 && panel.G > 235 && panel.B > 235, $"panel pixel is {panel}");
            // The searched area, x 40 to 300 and y 30 to 90, stays within the panel, so dark
            // pixels of the scene cannot pass for text.
            Assert.True(DarkPixels(image, 40, 30, 260, 60) > 100, "no text on the panel");
        }
        finally
        {
            Raylib.UnloadImage(image);
            File.Delete(path);
        }
    }

    /// <summary>
    /// Checks both sides of the saving: meshes are skipped while nothing of them could show, and
    /// come back once the cover is gone.
    /// </summary>
    [DisplayFact]
    public void Under_an_opaque_panel_over_the_whole_window_no_mesh_is_drawn_and_the_panel_is_what_shows()
    {
        using var t = new TestRuntime();
        SceneObject? cover = null;
        t.LoadScene(() =>
        {
            BuildScene();
            cover = UiCover();
        });
        using var window = WindowHost.TryOpen(new WindowOptions(VSync: false), out string error);
        Assert.True(window != null, error);
        window.PumpInput(t.Runtime.Input);
        t.Runtime.Frame(1f / 60f, () => window.Draw(t.Runtime));
        Assert.Equal(0, window.MeshesDrawn);
        var path = Path.Combine(Path.GetTempPath(), $"splashdown-covered-{Environment.ProcessId}.png");
        window.SaveScreenshot(path);
        var image = Raylib.LoadImage(path);
        try
        {
            var middle = Raylib.GetImageColor(image, 640, 360);
            // An exact match is possible here, unlike with the lit boxes, because the panel's flat
            // colour is neither lit nor blended with the scene.
            Assert.True((middle.R, middle.G, middle.B) == (70, 176, 250), $"the middle shows {middle}");
        }
        finally
        {
            Raylib.UnloadImage(image);
            File.Delete(path);
        }

        // One frame after the cover is hidden the meshes must be drawn again; a decision carried
        // over from the covered frame would fail here.
        cover!.SetActive(false);
        t.Runtime.Frame(1f / 60f, () => window.Draw(t.Runtime));
        Assert.True(window.MeshesDrawn >= 4, $"drew {window.MeshesDrawn} meshes once the cover went");
    }

    /// <summary>
    /// The sort order of 30 is meant to put the cover above the scene's own canvas. The corner
    /// radius must be zero, since rounded corners would leave the window's corners open and the
    /// scene visible there.
    /// </summary>
    private static SceneObject UiCover()
    {
        var cover = new SceneObject("Cover");
        cover.AddComponent<UiRect>().Fill().SortOrder = 30;
        var panel = cover.AddComponent<UiPanel>();
        panel.Color = new Color32(70, 176, 250);
        panel.CornerRadius = 0f;
        return cover;
    }

    /// <summary>
    /// Each display value must lead to its own reason. The second case relies on no X server
    /// running as display 77.
    /// </summary>
    [Theory]
    [InlineData("", "DISPLAY is not set")]
    [InlineData(":77", "cannot be reached")]
    public void Without_a_reachable_display_the_window_is_refused_with_a_reason(string display, string reason)
    {
        // The variable belongs to the whole process, so it is put back in the finally block;
        // otherwise later tests would look for their display in the wrong place.
        var saved = Environment.GetEnvironmentVariable("DISPLAY");
        try
        {
            Environment.SetEnvironmentVariable("DISPLAY", display);
            var window = WindowHost.TryOpen(new WindowOptions(), out string error);
            Assert.Null(window);
            Assert.Contains(reason, error);
        }
        finally
        {
            Environment.SetEnvironmentVariable("DISPLAY", saved);
        }
    }

    [DisplayFact]
    public void Leaving_a_scene_frees_the_meshes_uploaded_for_it()
    {
        using var t = new TestRuntime();
        t.Runtime.Scenes.Add(0, "Boxes", BuildScene);
        t.Runtime.Scenes.Add(1, "Empty", () => new SceneObject("Camera").AddComponent<Camera>());
        t.Runtime.LoadSceneNow(0);
        using var window = WindowHost.TryOpen(new WindowOptions(VSync: false), out string error);
        Assert.True(window != null, error);
        t.Runtime.Frame(1f / 60f, () => window.Draw(t.Runtime));
        // Five is the four boxes and the card; the count may be higher because the window can
        // upload meshes of its own.
        int withBoxes = window.MeshesUploaded;
        Assert.True(withBoxes >= 5, $"{withBoxes} meshes uploaded");

        t.Runtime.LoadSceneNow(1);
        t.Runtime.Frame(1f / 60f, () => window.Draw(t.Runtime));
        // Compares with the earlier count and not with zero, since meshes that are not the scene's
        // may stay. With 7 uploaded before, at most 2 may be left.
        Assert.True(window.MeshesUploaded <= withBoxes - 5, $"still {window.MeshesUploaded} of {withBoxes} meshes uploaded");
    }

    [DisplayFact]
    public void Without_a_sound_card_audio_requests_are_dropped_quietly()
    {
        using var t = new TestRuntime();
        AudioSource? source = null;
        t.LoadScene(() => source = new SceneObject("Speaker").AddComponent<AudioSource>());
        using var window = WindowHost.TryOpen(new WindowOptions(VSync: false), out string error);
        Assert.True(window != null, error);
        // 4410 zero samples: the content does not matter, only that a request is waiting when Play
        // runs.
        source!.PlayOneShot(new AudioClip("beep", new float[4410]));
        window.Audio.Play(t.Runtime.Audio);
        // The second call shows that the message is logged once and not on each call.
        window.Audio.Play(t.Runtime.Audio);
        // On a machine with a sound device, the test proves only that the calls do not throw.
        if (!window.Audio.Available)
            Assert.Single(Splashdown.Engine.Diagnostics.Log.Lines, l => l.Text.Contains("No audio device: the game runs silently"));
    }

    [DisplayFact]
    public void A_scene_made_ready_in_its_load_has_its_hidden_meshes_on_the_card_and_then_draws_as_usual()
    {
        using var t = new TestRuntime();
        t.LoadScene(() =>
        {
            BuildScene();
            // a level's slide waits hidden like these until the level manager shows it
            Box("Hidden1", new Vector3(0, -2.2f, 0), new Vector3(0.6f), Color32.White, Quaternion.Identity);
            Box("Hidden2", new Vector3(2.5f, -2.2f, 0), new Vector3(0.6f), Color32.White, Quaternion.Identity);
        });
        // The boxes are hidden after loading, so they exist with their meshes but no ordinary
        // frame has drawn them.
        t.Runtime.FindByName("Hidden1")!.SetActive(false);
        t.Runtime.FindByName("Hidden2")!.SetActive(false);
        using var window = WindowHost.TryOpen(new WindowOptions(VSync: false), out string error);
        Assert.True(window != null, error);

        // Runs before the first frame, so the count below can only come from the preparation.
        window.Prepare(t.Runtime);
        // five shown and two hidden meshes (and at most the sky's clouds besides)
        Assert.True(window.MeshesUploaded >= 7, $"{window.MeshesUploaded} meshes uploaded");

        t.Runtime.Frame(1f / 60f, () => window.Draw(t.Runtime));
        var path = Path.Combine(Path.GetTempPath(), $"splashdown-prepared-{Environment.ProcessId}.png");
        window.SaveScreenshot(path);
        var image = Raylib.LoadImage(path);
        try
        {
            AssertHue(image, Screen(0f, 0f), "red", c => c.R > c.G + 50 && c.R > c.B + 50);
            AssertHue(image, Screen(2.5f, 0f), "green", c => c.G > c.R + 40 && c.G > c.B + 20);
            var panel = Raylib.GetImageColor(image, 30, 30);
            Assert.True(panel.R > 235 && panel.G > 235 && panel.B > 235, $"panel pixel is {panel}");
            // what the preparation drew unseen is gone: below the boxes is sky, not the hidden ones
            var below = Screen(0f, -2.2f);
            // The first hidden box is white and centred at (0, -2.2), which is pixel (640, 589). A
            // near-white pixel there would mean that it shows.
            var sky = Raylib.GetImageColor(image, below.X, below.Y);
            Assert.False(sky.R > 240 && sky.G > 240 && sky.B > 240, $"a hidden box shows: {sky}");
        }
        finally
        {
            Raylib.UnloadImage(image);
            File.Delete(path);
        }
    }

    /// <summary>
    /// Several tests count on the five meshes built here and on their positions, so adding,
    /// removing or moving one means going through their limits and sample points.
    /// </summary>
    private static void BuildScene()
    {
        var camera = new SceneObject("Camera");
        camera.Transform.Position = new Vector3(0, 0, 6);
        camera.AddComponent(new Camera { FieldOfView = 60f });
        var light = new SceneObject("Lighting").AddComponent<SceneLighting>();
        light.SunDirection = Vector3.Normalize(new Vector3(-0.3f, -0.6f, -1f));

        Box("Red", new Vector3(0, 0, 0), new Vector3(1f), new Color32(230, 40, 40), Quaternion.Identity);
        Box("Green", new Vector3(2.5f, 0, 0), new Vector3(0.8f), new Color32(40, 210, 60), Quaternion.Identity);
        Box("Blue", new Vector3(0, 2.2f, 0), new Vector3(0.6f), new Color32(40, 80, 240), Quaternion.Identity);
        // Turning the bar by 45° makes it tell a rotation from its inverse; at 0° or 90° both
        // would look the same.
        Box("Bar", new Vector3(-2.5f, 0, 0), new Vector3(2.6f, 0.3f, 0.3f), new Color32(250, 220, 30),
            Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4));

        var card = new MeshBuilder();
        card.AddFlatQuad(new Vector3(-0.4f, -0.4f, 0), new Vector3(0.4f, -0.4f, 0), new Vector3(0.4f, 0.4f, 0), new Vector3(-0.4f, 0.4f, 0),
            new Color32(230, 40, 220));
        var mirrored = new SceneObject("Mirrored");
        mirrored.Transform.Position = new Vector3(2.5f, 2.2f, 0);
        // A negative scale on one axis reverses the winding of the triangles on screen, so plain
        // back-face culling would make this one-sided card vanish.
        mirrored.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        mirrored.AddComponent(new MeshRenderer { Mesh = card.Build("card") });

        var canvas = new SceneObject("Canvas").AddComponent<UiRect>().Fill();
        var panelObject = new SceneObject("Panel", canvas.Transform);
        panelObject.AddComponent<UiRect>().Place(Vector2.Zero, new Vector2(300, 80), new Vector2(20, 20));
        panelObject.AddComponent(new UiPanel { Color = Color32.White, Shadow = true });
        var textObject = new SceneObject("Title", panelObject.Transform);
        // Fills the panel less a margin of 8, so the text moves along with the panel.
        textObject.AddComponent<UiRect>().Fill(8);
        textObject.AddComponent(new UiText { Text = "Splashdown", FontSize = 40, Bold = true, Color = new Color32(30, 30, 60) });
    }

    /// <summary>
    /// The mesh is built round the origin and placed by the transform, so the rotation turns the
    /// box about its own centre.
    /// </summary>
    private static void Box(string name, Vector3 position, Vector3 size, Color32 color, Quaternion rotation)
    {
        var b = new MeshBuilder();
        b.AddBox(Vector3.Zero, size, color);
        var o = new SceneObject(name);
        o.Transform.Position = position;
        o.Transform.Rotation = rotation;
        o.AddComponent(new MeshRenderer { Mesh = b.Build(name) });
    }

    /// <summary>
    /// Screen y runs downwards, hence the minus. One unit is about 103.9 pixels, so (2.5, 0)
    /// becomes (900, 360). This is exact only at z = 0: nearer points land further from the middle.
    /// </summary>
    private static (int X, int Y) Screen(float x, float y) =>
        ((int)MathF.Round(640 + x * PixelsPerUnit), (int)MathF.Round(360 - y * PixelsPerUnit));

    /// <summary>
    /// The bar's own colour (250, 220, 30) passes, red fails on green, and white fails because its
    /// blue is as strong as its red.
    /// </summary>
    private static bool IsYellow(Color c) => c.R > 150 && c.G > 130 && c.B < c.R - 60;

    private static void AssertHue(Image image, (int X, int Y) at, string what, Func<Color, bool> test)
    {
        var c = Raylib.GetImageColor(image, at.X, at.Y);
        Assert.True(test(c), $"expected {what} at {at}, found {c}");
    }

    /// <summary>
    /// Samples one pixel in seven each way and keeps the top five bits of each channel, so slight
    /// shading adds few colours. (230, 40, 40) becomes 28, 5, 5, packed as 28837.
    /// </summary>
    private static int DistinctColours(Image image)
    {
        var seen = new HashSet<int>();
        for (int y = 0; y < image.Height; y += 7)
            for (int x = 0; x < image.Width; x += 7)
            {
                var c = Raylib.GetImageColor(image, x, y);
                seen.Add((c.R >> 3) << 10 | (c.G >> 3) << 5 | (c.B >> 3));
            }
        return seen.Count;
    }

    /// <summary>
    /// Counts pixels whose channels sum to less than 300. The title's (30, 30, 60) sums to 120 and
    /// the white panel to 765, so softened glyph edges count only when mostly dark.
    /// </summary>
    private static int DarkPixels(Image image, int x0, int y0, int w, int h)
    {
        int dark = 0;
        for (int y = y0; y < y0 + h; y++)
            for (int x = x0; x < x0 + w; x++)
            {
                var c = Raylib.GetImageColor(image, x, y);
                if (c.R + c.G + c.B < 300) dark++;
            }
        return dark;
    }
}
