using System.Runtime.CompilerServices;
using Splashdown.Game.Services.Share;

namespace Splashdown.Desktop.Services;

/// <summary>
/// Hands the game the desktop's only service that needs the window library: reading the screen
/// back. It runs when this program loads; the game uses it only in a run that has a window, so a
/// headless run never touches the native library.
/// </summary>
internal static class DesktopServicesInstaller
{
#pragma warning disable CA2255 // this is the program itself, not a library: installing at load is the point
    [ModuleInitializer]
    internal static void Install() => ShareServices.HostScreenCapture ??= new DesktopScreenCapture();
#pragma warning restore CA2255
}
