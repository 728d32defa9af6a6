using Splashdown.Engine.Rendering;

namespace Splashdown.Game.Ride.Race;

/// <summary>
/// Who a rival is: a name, one of the game's characters in one of its tubes and goggles, a colour
/// for its marker and its line in the results, and a skill from 0 (slow, often misjudges a
/// barrier) to 1 (fast, seldom does).
/// </summary>
public sealed record RivalProfile(string Name, int Character, int Tube, int Goggles, Color32 Colour, float Skill)
{
    public const float SlowPace = 1.02f;
    public const float FastPace = 1.3f;
    public const float MostMisjudged = 0.5f;
    public const float LeastMisjudged = 0.08f;

    /// <summary>World units a second along the slide: the rival's whole race, start to pool.</summary>
    public float Pace => SlowPace + (FastPace - SlowPace) * Math.Clamp(Skill, 0f, 1f);

    /// <summary>The chance of riding into a barrier that blocks its line instead of dodging it.</summary>
    public float MisjudgeChance => MostMisjudged + (LeastMisjudged - MostMisjudged) * Math.Clamp(Skill, 0f, 1f);
}
