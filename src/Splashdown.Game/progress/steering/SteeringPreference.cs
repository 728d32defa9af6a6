using Splashdown.Engine.Store;

namespace Splashdown.Game.Progress.Steering;

/// <summary>
/// The player's remembered steering: the last scheme chosen ("steerchoice": 0 none yet, 1 touch,
/// 2 tilt) and whether each level asks again ("steeraskagain": 1 ask, the default, 0 don't). Read
/// straight from the store every time, so the level's chooser, the pause panel and the settings
/// always agree.
/// </summary>
public static class SteeringPreference
{
    public const string ChoiceKey = "steerchoice";
    public const string AskAgainKey = "steeraskagain";

    /// <summary>The last scheme chosen; a value the game never writes reads as none.</summary>
    public static SteeringScheme Choice
    {
        get => Prefs.GetInt(ChoiceKey) switch
        {
            (int)SteeringScheme.Touch => SteeringScheme.Touch,
            (int)SteeringScheme.Tilt => SteeringScheme.Tilt,
            _ => SteeringScheme.None,
        };
        set => Prefs.SetInt(ChoiceKey, (int)value);
    }

    /// <summary>Each level asks for the steering; absent (a new player) means ask, and only 0 means don't.</summary>
    public static bool AskEachLevel
    {
        get => !Prefs.HasKey(AskAgainKey) || Prefs.GetInt(AskAgainKey) != 0;
        set => Prefs.SetInt(AskAgainKey, value ? 1 : 0);
    }

    /// <summary>The scheme a level should take without asking, or none when it must ask.</summary>
    public static SteeringScheme Remembered => AskEachLevel ? SteeringScheme.None : Choice;
}
