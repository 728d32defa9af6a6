using Splashdown.Engine.Audio;
using Splashdown.Engine.Core;
using Splashdown.Engine.Store;
using Splashdown.Game.Content.Sounds;

namespace Splashdown.Game.Progress;

/// <summary>
/// The two rules every shop item shares: how its controls show ownership, and how a purchase is paid.
/// The store is read afresh each time, so a purchase shows on the very next frame.
/// </summary>
public static class OutfitShop
{
    /// <summary>An owned item offers its group's select button; an unowned one its price and buy button.</summary>
    public static void ShowOwnership(string flagKey, SceneObject? select, SceneObject? buyText, SceneObject? buy)
    {
        if (Prefs.GetInt(flagKey) == 1)
        {
            select?.SetActive(true);
            buyText?.SetActive(false);
            buy?.SetActive(false);
        }
        else
        {
            select?.SetActive(false);
            buyText?.SetActive(true);
            buy?.SetActive(true);
        }
    }

    /// <summary>
    /// Pays <paramref name="price"/> from <paramref name="currencyKey"/> and marks the item owned, or shows
    /// the not-enough notice and writes nothing. The flag is written before the currency is re-read and
    /// lowered, so the wallet can reach 0 but never go below it.
    /// </summary>
    public static bool TryBuy(string currencyKey, int price, string flagKey, SceneObject? notEnough, AudioSource? sounds)
    {
        if (Prefs.GetInt(currencyKey) >= price)
        {
            Prefs.SetInt(flagKey, 1);
            Prefs.AddInt(currencyKey, -price);
            sounds?.PlayOneShot(SoundBank.Get("buy"));
            return true;
        }
        notEnough?.SetActive(true);
        sounds?.PlayOneShot(SoundBank.Get("denied"));
        return false;
    }

    public static void Hide(SceneObject? control) => control?.SetActive(false);
}
