namespace Splashdown.Desktop.Window;

/// <summary>How the game window opens. MSAA is off by default: virtual screens pay double for it and show nothing.</summary>
public sealed record WindowOptions(int Width = 1280, int Height = 720, bool VSync = true, bool Msaa = false, string Title = "Splashdown");
