using Splashdown.Game.Services.Share;

namespace Splashdown.Packager.Icons;

/// <summary>The icon files a package needs, all drawn from <see cref="AppIcon"/>.</summary>
internal static class IconSet
{
    /// <summary>The sizes desktops look for (the freedesktop icon theme's, Windows' and macOS's).</summary>
    public static readonly int[] Sizes = [16, 24, 32, 48, 64, 128, 256, 512];

    public static IReadOnlyList<(int Size, byte[] Png)> Render()
    {
        var images = new List<(int, byte[])>();
        foreach (int size in Sizes)
            images.Add((size, PngEncoder.EncodeRgba(size, size, AppIcon.Draw(size).ToRgbaBytes())));
        return images;
    }

    /// <summary>Writes splashdown-SIZE.png for each size, splashdown.ico and splashdown.icns; returns their paths.</summary>
    public static IReadOnlyList<string> WriteAll(string dir)
    {
        Directory.CreateDirectory(dir);
        var images = Render();
        var written = new List<string>();
        foreach (var (size, png) in images)
            written.Add(Write(dir, $"splashdown-{size}.png", png));
        written.Add(Write(dir, "splashdown.ico", IcoFile.Encode(images.Where(i => i.Size <= 256).ToList())));
        written.Add(Write(dir, "splashdown.icns", IcnsFile.Encode(images.Where(i => IcnsFile.Holds(i.Size)).ToList())));
        return written;
    }

    private static string Write(string dir, string name, byte[] bytes)
    {
        string path = Path.Combine(dir, name);
        File.WriteAllBytes(path, bytes);
        return path;
    }
}
