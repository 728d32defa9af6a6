/*
 * Loads the second ride's scene in a test runtime, drives it to the splash or into the cones, and
 * checks which sounds were heard. The sounds are found by reflection over the controller's public
 * AudioSource fields, so a test names a sound by its field name. Load must come first, because it
 * sets the ride that Listen and Ride read; Ride then calls Listen during the drive, which fills
 * the set of heard names the assertions use.
 */
using System.Reflection;
using Splashdown.Engine.Audio;
using Splashdown.Engine.Core;
using Splashdown.Game.Ride.SelfContained;
using Splashdown.Game.Scenes;

namespace Splashdown.Tests.SecondRide;

/// <summary>The sounds of the second ride's scene "Scene" exactly as the game registers it.</summary>
public sealed class TwinRideSoundTests : IDisposable
{
    private static readonly FieldInfo[] s_soundFields = typeof(MovePlayer).GetFields(BindingFlags.Public | BindingFlags.Instance)
        .Where(f => f.FieldType == typeof(AudioSource)).ToArray();

    private readonly TestRuntime _t = new();
    /// <summary>
    /// Names gather here and are not removed; xUnit builds a new instance for each test case, so
    /// every case starts with an empty set.
    /// </summary>
    private readonly HashSet<string> _heard = new();
    private MovePlayer _ride = null!;

    public TwinRideSoundTests() => GameScenes.Register(_t.Runtime);

    public void Dispose() => _t.Dispose();

    private void Load(int player)
    {
        // The rider's number is stored before the scene loads, so that it is in place when the
        // scene starts.
        _t.Store.SetInt("player", player);
        _t.Runtime.LoadSceneNow(SecondRideScene.Name);
        _ride = _t.Runtime.FindWithTag("Player")!.GetComponent<MovePlayer>()!;
    }

    private void Listen()
    {
        // Polls what is playing at this moment, so a sound that starts and ends between two calls
        // is missed.
        foreach (var field in s_soundFields)
            if (field.GetValue(_ride) is AudioSource { IsPlaying: true }) _heard.Add(field.Name);
    }

    private bool Ride(bool intoCones) => TwinRideDriver.RideOut(_t, _ride.player!.Transform, _ride.LevelComplete!, _ride.LevelFail!,
        intoCones, eachFrame: Listen);

    [Fact]
    public void Every_sound_of_the_controller_is_wired_to_a_clip()
    {
        Load(1);
        // Pins the field count, so the loop below cannot pass on an empty or shortened list.
        Assert.Equal(10, s_soundFields.Length);
        foreach (var field in s_soundFields)
            Assert.True(field.GetValue(_ride) is AudioSource { Clip: not null }, field.Name + " has no sound");
    }

    [Theory]
    [InlineData(1, new[] { "coinaudio", "amazing", "haha", "terrific", "watersplash" }, new[] { "amazing1", "terrific1" })]
    [InlineData(2, new[] { "coinaudio", "amazing", "amazing1", "haha", "terrific1", "watersplash" }, new[] { "terrific" })]
    public void A_clean_ride_is_heard_from_the_first_coin_to_the_splash(int player, string[] heard, string[] silent)
    {
        Load(player);
        Assert.True(Ride(intoCones: false));
        Assert.True(_t.RunUntil(() => _ride.LevelComplete!.ActiveSelf, 200));
        _t.RunFrames(5, 0.02f);
        foreach (var name in heard) Assert.Contains(name, _heard);
        foreach (var name in silent) Assert.DoesNotContain(name, _heard);
    }

    [Theory]
    [InlineData(1, "hurtaudio", "hurtaudio1")]
    [InlineData(2, "hurtaudio1", "hurtaudio")]
    public void Knocks_and_the_failed_run_are_heard_in_the_rider_s_voice(int player, string voice, string other)
    {
        Load(player);
        Assert.True(Ride(intoCones: true));
        Assert.True(_ride.LevelFail!.ActiveSelf);
        // Samples once more with the fail panel up, so a sound playing at the end of the drive
        // counts too.
        Listen();
        Assert.Contains(voice, _heard);
        Assert.Contains("overaudio", _heard);
        Assert.DoesNotContain(other, _heard);
    }
}
