using System.Numerics;
using Splashdown.Desktop.Rendering;
using Splashdown.Engine.Rendering;

namespace Splashdown.Tests.Desktop;

public class DrawQueueTests
{
    // depth keys in the order added, the group each gets once sorted by depth, and the depths in
    // the order drawn: groups smallest first, nearest first within each
    [Theory]
    [InlineData(new[] { 5f, 1f, 3f, 2f, 4f }, new[] { 0, 1, 0, 2, 1 }, new[] { 1f, 3f, 2f, 5f, 4f })]
    [InlineData(new[] { 2f, 1f }, new[] { 0, 0 }, new[] { 1f, 2f })]
    [InlineData(new[] { 3f, 2f, 1f }, new[] { 2, 1, 0 }, new[] { 3f, 2f, 1f })]
    public void Sorting_by_group_keeps_the_depth_order_within_each_group(float[] depths, int[] groupsInDepthOrder, float[] drawn)
    {
        var queue = new DrawQueue();
        var renderers = depths.Select(_ => new MeshRenderer()).ToArray();
        var mesh = new GpuMesh(default, Vector3.Zero, 1f, false, false);
        for (int i = 0; i < depths.Length; i++) queue.Add(renderers[i], mesh, Matrix4x4.CreateTranslation(0, 0, depths[i]), depths[i]);
        queue.Sort();
        for (int i = 0; i < queue.Count; i++) queue.SetDraw(i, new LitDraw(null, mesh), groupsInDepthOrder[i]);
        queue.SortByGroup();

        var order = Enumerable.Range(0, queue.Count).Select(i => queue.World(i).M43).ToArray();
        Assert.Equal(drawn, order);
        // each entry keeps its own renderer and matrix through both sorts
        for (int i = 0; i < queue.Count; i++)
            Assert.Equal(depths[Array.IndexOf(renderers, queue.Renderer(i))], queue.World(i).M43);
    }
}
