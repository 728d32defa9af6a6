/*
 * Checks when scene loads take effect, what lives through them, and how objects are found by tag.
 * Loads asked for through SceneLoader wait for the end of the running frame, while LoadSceneNow,
 * which the tests use to set up, acts at once. Scenes are registered with an index, a name and a
 * builder, and can be asked for by either of the first two. Probe journals show which callbacks
 * ran around a load.
 */
using Splashdown.Engine;
using Splashdown.Engine.Core;
using Splashdown.Engine.Scenes;

namespace Splashdown.Tests.RuntimeTests;

public class SceneLoadTests
{
    [Fact]
    public void A_load_takes_effect_at_the_end_of_the_frame_and_keeps_survivors()
    {
        using var t = new TestRuntime();
        var journal = new List<string>();
        t.Runtime.Scenes.Add(0, "First", () =>
        {
            var keeper = new SceneObject("Keeper");
            keeper.AddComponent(new Probe { Id = "keeper", Journal = journal });
            keeper.DontDestroyOnLoad();
            new SceneObject("Local").AddComponent(new Probe { Id = "local", Journal = journal });
        });
        t.Runtime.Scenes.Add(1, "Second", () => new SceneObject("Other"));
        t.Runtime.LoadSceneNow(0);
        t.RunFrames(1);

        // This only notes the request: the old scene's object can still be found until the next
        // frame has run.
        SceneLoader.LoadScene("Second");
        Assert.NotNull(t.Runtime.FindByName("Local"));
        // Clearing drops the keeper's own first Start, so a Start line found later could only come
        // from a second one.
        journal.Clear();
        t.RunFrames(1);
        Assert.Contains("local.LateUpdate", journal); // the frame that asked still ran in full
        Assert.Contains("local.OnDestroy", journal);
        Assert.Null(t.Runtime.FindByName("Local"));
        Assert.NotNull(t.Runtime.FindByName("Keeper"));
        Assert.NotNull(t.Runtime.FindByName("Other"));
        Assert.Equal(1, SceneLoader.ActiveSceneIndex);
        Assert.DoesNotContain("keeper.Start", journal); // a survivor is not started again
    }

    /// <summary>
    /// The active index does not change when a scene is loaded again, so a host cannot notice a
    /// reload from it. The count stays put over an ordinary frame and rises by one for the frame
    /// that ended in the load.
    /// </summary>
    [Fact]
    public void The_count_of_loads_tells_a_host_that_a_frame_ended_in_one_even_a_reload_of_the_same_scene()
    {
        using var t = new TestRuntime();
        t.Runtime.Scenes.Add(0, "Only", () => new SceneObject("Thing"));
        t.Runtime.LoadSceneNow(0);
        int loads = t.Runtime.SceneLoads;
        t.RunFrames(1);
        Assert.Equal(loads, t.Runtime.SceneLoads);
        SceneLoader.LoadScene(0);
        t.RunFrames(1);
        Assert.Equal(loads + 1, t.Runtime.SceneLoads);
    }

    /// <summary>
    /// Compiling ahead must not run any behaviour code, and must not use up the Start that the
    /// first frame owes. The shown probe was already woken by the load, hence the clear before
    /// compiling; the hidden one stays silent throughout.
    /// </summary>
    [Fact]
    public void Compiling_a_loaded_scene_s_behaviours_ahead_calls_none_of_them_and_the_first_frame_runs_as_ever()
    {
        using var t = new TestRuntime();
        var journal = new List<string>();
        t.LoadScene(() =>
        {
            new SceneObject("Shown").AddComponent(new Probe { Id = "shown", Journal = journal });
            var hidden = new SceneObject("Hidden");
            hidden.AddComponent(new Probe { Id = "hidden", Journal = journal });
            hidden.SetActive(false);
        });
        journal.Clear();
        BehaviourCode.CompileScene(t.Runtime);
        BehaviourCode.CompileScene(t.Runtime); // a type is compiled once
        Assert.Empty(journal);
        t.RunFrames(1);
        // Physics lines are filtered out so the result does not depend on whether this one frame
        // holds a physics step.
        Assert.Equal(["shown.Start", "shown.Update", "shown.LateUpdate"], journal.Where(j => !j.Contains("Fixed")));
    }

    /// <summary>
    /// The hidden object was created first, so a search that ignored visibility would return a
    /// instead of b.
    /// </summary>
    [Fact]
    public void Find_by_tag_skips_hidden_objects()
    {
        using var t = new TestRuntime();
        t.LoadScene(() =>
        {
            new SceneObject("a", tag: "coins").SetActive(false);
            new SceneObject("b", tag: "coins");
            new SceneObject("c", tag: "coins");
        });
        Assert.Equal("b", t.Runtime.FindWithTag("coins")!.Name);
        Assert.Equal(new[] { "b", "c" }, t.Runtime.FindAllWithTag("coins").Select(o => o.Name));
    }

    /// <summary>
    /// The object b gets its tag after c already had it, yet must come between a and c. Keeping
    /// tagged objects in the order they were tagged would give a, c, b.
    /// </summary>
    [Fact]
    public void A_retagged_object_is_found_under_its_new_tag_in_creation_order()
    {
        using var t = new TestRuntime();
        SceneObject a = null!, b = null!, c = null!;
        t.LoadScene(() =>
        {
            a = new SceneObject("a", tag: "coins");
            b = new SceneObject("b");
            c = new SceneObject("c", tag: "coins");
        });
        b.Tag = "coins";
        Assert.Equal(new[] { "a", "b", "c" }, t.Runtime.FindAllWithTag("coins").Select(o => o.Name));
        // Moving a to another tag must also take it off the old one, or the single search would
        // still return it first.
        a.Tag = "hand";
        Assert.Equal("b", t.Runtime.FindWithTag("coins")!.Name);
        Assert.Equal("a", t.Runtime.FindWithTag("hand")!.Name);
        b.Destroy();
        t.RunFrames(1);
        var into = new List<SceneObject>();
        // This overload fills a list owned by the caller; b must be gone from it once destroyed.
        t.Runtime.FindAllWithTag("coins", into);
        Assert.Equal(new[] { "c" }, into.Select(o => o.Name));
    }
}
