using Splashdown.Engine.Core;

namespace Splashdown.Game.Track;

/// <summary>
/// Marks a row of coins with its distance down the slide and its gate, so rows made in any order
/// still chain in the order the rider meets them: only the first row starts shown, and each row's
/// gate shows the next.
/// </summary>
public sealed class CoinRow : Behaviour
{
    public float Distance;
    public activenextarray? Gate;

    /// <summary>Links <paramref name="row"/> into the chain of rows under the same parent.</summary>
    public static void Link(CoinRow row)
    {
        var parent = row.Transform.Parent;
        CoinRow? before = null, after = null;
        if (parent != null)
        {
            foreach (var child in parent.Children)
            {
                var other = child.SceneObject.GetComponent<CoinRow>();
                if (other == null || other == row) continue;
                // Rows at the same distance keep the order they were made in.
                if (other.Distance <= row.Distance)
                {
                    if (before == null || other.Distance >= before.Distance) before = other;
                }
                else if (after == null || other.Distance < after.Distance) after = other;
            }
        }
        if (row.Gate != null) row.Gate.NextCoinarray = after?.SceneObject;
        if (before?.Gate != null) before.Gate.NextCoinarray = row.SceneObject;
        // Only the first row is shown from the start; the one that was first now waits for this one.
        row.SceneObject.SetActive(before == null);
        if (before == null) after?.SceneObject.SetActive(false);
    }
}
