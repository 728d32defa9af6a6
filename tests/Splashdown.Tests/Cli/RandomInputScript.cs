using System.Globalization;
using System.Text;

namespace Splashdown.Tests.Cli;

/// <summary>
/// A script of random player input from a seed: it gets through the first start into level 1 and
/// then presses (or tries to press) buttons of every screen, holds keys, touches anywhere and tilts, as a restless
/// player would.
/// </summary>
internal static class RandomInputScript
{
    private static readonly string[] Buttons =
    [
        "waitforPolicy", "Play", "SelectCharachter", "SelectLevel1", "SelectLevel2", "Touch", "Tilt", "Pause",
        "Resume", "Restart", "Home", "Next", "SaveMe", "BackFromNotEnoughCoins", "GetCoins", "GetEnergyDrinks",
        "GetKey", "CloseAd", "Missions", "BackFromMissions", "DailyChallange", "backfromdailychallange", "PlayStage",
        "backfromlevelselection", "backfromcharachterselection", "OpenSecondRide", "BackToPark", "falsereward",
        "OpenRace", "RaceLevel1", "backfromraceselection", "DontAskAgain", "OpenSettings",
    ];

    private static readonly string[] Keys = ["Left", "Right", "A", "D", "Escape", "Space"];

    public static string Build(int seed, int frames)
    {
        var random = new Random(seed);
        // Full-screen ads cover the buttons, so the way in closes them first, as a player would.
        var text = new StringBuilder("3.5 tap waitforPolicy\n4 tap Play\n4.9 tap CloseAd\n5 tap SelectCharachter\n"
            + "5.9 tap CloseAd\n6 tap SelectLevel1\n6.9 tap CloseAd\n7 tap Touch\n");
        double end = frames / 60.0;
        for (double t = 8; t < end; t += 0.2 + random.NextDouble() * 2.8)
        {
            double kind = random.NextDouble();
            string step = kind switch
            {
                < 0.35 => "tap " + Buttons[random.Next(Buttons.Length)],
                < 0.6 => $"hold {Keys[random.Next(Keys.Length)]} {F(0.1 + random.NextDouble() * 1.9)}",
                < 0.85 => $"touch {F(random.NextDouble())} {F(random.NextDouble())} {F(0.05 + random.NextDouble())}",
                _ => $"tilt {F(random.NextDouble() * 2 - 1)}",
            };
            text.Append(F(t)).Append(' ').AppendLine(step);
        }
        return text.ToString();
    }

    private static string F(double value) => value.ToString("0.###", CultureInfo.InvariantCulture);
}
