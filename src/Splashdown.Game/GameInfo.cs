/*
 * Shares the title and scene numbers as constants, which are compiled into their callers.
 */
namespace Splashdown.Game;

public static class GameInfo
{
    public const string Title = "Splashdown";
    public const int MainMenuScene = 0;
    public const int LevelScene = 1;
}
