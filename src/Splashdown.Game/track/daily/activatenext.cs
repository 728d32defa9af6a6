using Splashdown.Engine.Core;
using Splashdown.Engine.Store;

namespace Splashdown.Game.Track.Daily;

/// <summary>Shows the simple chain's element at "unlockletters2": one letter a ride, resuming where the last ride left off.</summary>
public sealed class activatenext : Behaviour
{
    /// <summary>The chain in order; its last element follows the last letter and has no trigger.</summary>
    public List<SceneObject> letters = new();

    public override void Start()
    {
        int index = Prefs.GetInt(DailyKeys.UnlockLetters2);
        if (index >= 0 && index < letters.Count) letters[index].SetActive(true);
    }
}
