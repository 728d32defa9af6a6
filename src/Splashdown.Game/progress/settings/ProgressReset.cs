using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Store;
using Splashdown.Game.Progress.Steering;

namespace Splashdown.Game.Progress.Settings;

/// <summary>
/// "Reset progress": forgets everything the player has earned and keeps how they like to play: the
/// settings, the remembered steering and the accepted privacy notice.
/// </summary>
public static class ProgressReset
{
    /// <summary>What the confirmation says will be lost.</summary>
    public const string WhatIsLost =
        "All your coins, energy drinks and keys, the outfits you bought,\nthe levels you opened, your missions, daily challenge stages\nand best results will be deleted. Your settings stay.\nThis cannot be undone.";

    public static bool Keeps(string key) =>
        PlayerSettings.IsSettingKey(key) || key is "PrivacyPolicy" or SteeringPreference.ChoiceKey or SteeringPreference.AskAgainKey;

    public static void Run(ISettingsStore store)
    {
        var kept = new List<StoreEntry>();
        int lost = 0;
        foreach (var entry in store.Entries())
        {
            if (Keeps(entry.Key)) kept.Add(entry);
            else lost++;
        }
        // The store removes only everything at once, so the kept keys are written back straight after.
        store.DeleteAll();
        foreach (var entry in kept)
        {
            if (entry.IsInt) store.SetInt(entry.Key, entry.IntValue);
            else store.SetString(entry.Key, entry.TextValue);
        }
        Log.Info($"Progress reset: {lost} saved values deleted, {kept.Count} settings kept");
    }
}
