namespace Splashdown.Game.Content.Levels;

/// <summary>The light a level is played in; each gives the sky, sun and ambient colours their base.</summary>
public enum TimeOfDay
{
    Morning,
    Noon,
    Sunset,
    Night,
}
