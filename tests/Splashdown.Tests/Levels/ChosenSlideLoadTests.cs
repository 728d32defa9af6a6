/*
 * Inspects the level objects between the scene load and the first frame, then once more after that
 * frame. LoadSceneNow returns before any frame has run, and that gap is what makes the comparison
 * possible. The static mainmenumanager.levelnum has to be set before the load, since it decides
 * which slide is made. Both the level scene and the race scene are covered, and a second test
 * compares the slide's lamps in the same way.
 */
using Splashdown.Engine.Core;
using Splashdown.Engine.Rendering;
using Splashdown.Game.Progress;
using Splashdown.Game.Scenes;

namespace Splashdown.Tests.Levels;

/// <summary>
/// The chosen level's slide is made while the scene loads (hidden, so nothing of it runs yet) and
/// the level manager's start only switches it on; the other slides wait until they are shown.
/// </summary>
public class ChosenSlideLoadTests
{
    [Theory]
    [InlineData(1, 6, 6)]
    [InlineData(1, 15, 15)]
    [InlineData(1, 0, 1)]   // no level chosen: the manager plays level 1, so that one is made
    [InlineData(1, 16, 1)]
    [InlineData(RaceScene.BuildIndex, 3, 3)]
    public void Only_the_chosen_slide_is_made_at_load_and_the_first_frame_shows_that_same_one(int scene, int levelnum, int played)
    {
        using var t = new TestRuntime();
        new Game.Services.Ads.Scripted.ScriptedAdNetworks().Install();
        GameScenes.Register(t.Runtime);
        mainmenumanager.levelnum = levelnum;
        t.Runtime.LoadSceneNow(scene);

        for (int n = 1; n <= 15; n++)
        {
            var level = t.Runtime.FindByName("Level" + n)!;
            Assert.False(level.ActiveSelf);
            // Every level object exists from the start, so having children is the sign that its
            // slide has been made.
            Assert.Equal(n == played, level.Transform.Children.Count > 0);
        }
        var chosen = t.Runtime.FindByName("Level" + played)!;
        var made = Descendants(chosen);
        // A visible mesh is required, so an empty child object would not pass for a slide.
        Assert.Contains(made, o => o.GetComponent<MeshRenderer>() != null);
        Assert.All(made, o => Assert.False(o.ActiveInHierarchy));

        t.RunFrames(1);
        Assert.True(chosen.ActiveInHierarchy);
        // The same objects in the same order: a slide built anew in the first frame would fail
        // here.
        Assert.Equal(made, Descendants(chosen));
        Assert.Equal(played, mainmenumanager.levelnum);
    }

    [Theory]
    [InlineData(6)]
    [InlineData(1)]
    public void The_chosen_slides_lamps_are_lit_at_load_so_their_light_can_be_baked_before_the_first_frame(int levelnum)
    {
        using var t = new TestRuntime();
        new Game.Services.Ads.Scripted.ScriptedAdNetworks().Install();
        GameScenes.Register(t.Runtime);
        mainmenumanager.levelnum = levelnum;
        t.Runtime.LoadSceneNow(Game.Ride.LevelManager.LevelScene);

        var slide = t.Runtime.FindByName("Level" + levelnum)!.GetComponent<LevelSlide>()!;
        var lamps = SceneLighting.Active!.Lamps;
        Assert.Equal(slide.Lamps, lamps);
        // Copied into a list, so a later change to the lamp collection cannot alter the expected
        // value as well.
        var atLoad = lamps.ToList();
        t.RunFrames(1);
        Assert.Equal(atLoad, SceneLighting.Active!.Lamps);
        // Level 6 has lamps and level 1 has none, so both the lit and the empty case are covered.
        Assert.Equal(levelnum == 6, atLoad.Count > 0);
    }

    /// <summary>
    /// Lists each parent ahead of its own children and leaves out the root. Inactive objects are
    /// included, which the check before the first frame relies on.
    /// </summary>
    private static List<SceneObject> Descendants(SceneObject root)
    {
        var found = new List<SceneObject>();
        foreach (var child in root.Transform.Children)
        {
            found.Add(child.SceneObject);
            found.AddRange(Descendants(child.SceneObject));
        }
        return found;
    }
}
