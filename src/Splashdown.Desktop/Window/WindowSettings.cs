using Raylib_cs;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Store;
using Splashdown.Game.Progress.Settings;

namespace Splashdown.Desktop.Window;

/// <summary>
/// The player's window settings on the real window: the remembered size and place at opening, full
/// screen (borderless, the size of the monitor) and vsync whenever they change, and the windowed
/// size and place written back when the window closes. F11 goes through the same setting.
/// </summary>
internal sealed class WindowSettings
{
    private const int MinVisible = 64;
    private int _appliedVersion = -1;
    private bool _focused = true;

    /// <summary>Where the window should open, from the remembered place when it still fits a monitor.</summary>
    public static void PlaceAtOpening(PlayerSettings settings)
    {
        if (settings.WindowPlace is not var (x, y, w, h)) return;
        Raylib.SetWindowSize(w, h);
        if (OnSomeMonitor(x, y, w)) Raylib.SetWindowPosition(x, y);
        else Log.Info($"The remembered window place {x},{y} is off every screen: the window opens where the system puts it");
    }

    private static bool OnSomeMonitor(int x, int y, int width)
    {
        int monitors = Raylib.GetMonitorCount();
        for (int m = 0; m < monitors; m++)
        {
            var at = Raylib.GetMonitorPosition(m);
            int mw = Raylib.GetMonitorWidth(m), mh = Raylib.GetMonitorHeight(m);
            if (x + width - MinVisible >= at.X && x + MinVisible <= at.X + mw && y >= at.Y && y + MinVisible <= at.Y + mh)
                return true;
        }
        return monitors == 0;
    }

    /// <summary>Once a frame: follows changed settings, and F11.</summary>
    public void Follow(PlayerSettings settings, bool f11Pressed, Action toggleFullScreen)
    {
        if (f11Pressed) toggleFullScreen();
        bool focused = Raylib.IsWindowFocused();
        if (focused != _focused)
        {
            _focused = focused;
            Log.Info(focused ? "The window came back to the front" : "The window went into the background");
        }
        if (settings.Version == _appliedVersion) return;
        _appliedVersion = settings.Version;
        bool full = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        if (full != settings.FullScreen)
        {
            if (!full) Remember(settings); // the windowed place, before full screen covers it
            Raylib.ToggleBorderlessWindowed();
        }
        bool vsync = Raylib.IsWindowState(ConfigFlags.VSyncHint);
        if (vsync != settings.VSync)
        {
            if (settings.VSync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }
    }

    /// <summary>Keeps the windowed size and place (full screen's are the monitor's, not the player's).</summary>
    public static void Remember(PlayerSettings settings)
    {
        if (Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) || Raylib.IsWindowState(ConfigFlags.FullscreenMode)) return;
        var at = Raylib.GetWindowPosition();
        settings.WindowPlace = ((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    public static void Save(PlayerSettings settings, ISettingsStore store)
    {
        Remember(settings);
        settings.SaveWindowPlace(store);
    }
}
