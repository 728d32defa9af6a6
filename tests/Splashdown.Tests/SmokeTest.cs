/*
 * Pins the game's title to the exact text "Splashdown".
 */
namespace Splashdown.Tests;
public class SmokeTest { [Fact] public void Title_is_set() => Assert.Equal("Splashdown", Splashdown.Game.GameInfo.Title); }
