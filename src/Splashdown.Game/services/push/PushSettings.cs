namespace Splashdown.Game.Services.Push;

/// <summary>
/// The push service's app identifier is a key of the game's account with the service, so it is a
/// setting of the machine that builds or runs the game, never a text in the code.
/// </summary>
public static class PushSettings
{
    public const string AppIdVariable = "SPLASHDOWN_PUSH_APP_ID";

    public static string AppId => Environment.GetEnvironmentVariable(AppIdVariable) ?? "";
}
