using Splashdown.Engine.Core;
using Splashdown.Engine.Store;
using Splashdown.Game.Progress.Missions;

namespace Splashdown.Tests.Missions;

/// <summary>
/// A hidden missions panel with its two behaviours and ten hidden pages, in a test runtime; the
/// store is filled before the panel is first shown, which is when the evaluation runs.
/// </summary>
internal sealed class MissionFixture : IDisposable
{
    public MissionFixture(ISettingsStore? store = null)
    {
        T = new TestRuntime(store: store);
        T.LoadScene(() =>
        {
            Panel = new SceneObject("MissionPannal");
            Sets = Panel.AddComponent<ManageMissionSets>();
            Marking = Panel.AddComponent<ManageMissionSets1>();
            for (int k = 0; k <= MissionKeys.MissionCount; k++)
            {
                var page = new SceneObject("MissionSet" + k, Panel.Transform);
                page.SetActive(false);
                Sets.MissionSets.Add(page);
            }
            Panel.SetActive(false);
        });
    }

    public TestRuntime T { get; }
    public SceneObject Panel { get; private set; } = null!;
    public ManageMissionSets Sets { get; private set; } = null!;
    public ManageMissionSets1 Marking { get; private set; } = null!;

    public void Set(params (string Key, int Value)[] values)
    {
        foreach (var (key, value) in values) T.Store.SetInt(key, value);
    }

    public int Get(string key) => T.Store.GetInt(key);

    /// <summary>Shows the panel and runs the frame that starts it.</summary>
    public void Open()
    {
        Panel.SetActive(true);
        T.RunFrames(1);
    }

    /// <summary>The indices of the pages shown.</summary>
    public int[] ShownPages()
    {
        var shown = new List<int>();
        for (int k = 0; k < Sets.MissionSets.Count; k++)
            if (Sets.MissionSets[k].ActiveSelf) shown.Add(k);
        return shown.ToArray();
    }

    public void Dispose() => T.Dispose();
}
