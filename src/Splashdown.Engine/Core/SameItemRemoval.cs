namespace Splashdown.Engine.Core;

/// <summary>
/// Removal by identity for the engine's registries. <c>List.Remove</c> compares through the type's
/// default equality comparer, which .NET makes the first time each type is compared: the first
/// barrier a run destroys (the first collider, the first child taken from its parent) paid for it in
/// the middle of the ride. Components are only ever the same object, so identity is the test anyway.
/// </summary>
internal static class SameItemRemoval
{
    /// <summary>Removes the first entry that is <paramref name="item"/> itself; false when there is none.</summary>
    public static bool RemoveSame<T>(this List<T> list, T item) where T : class
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (!ReferenceEquals(list[i], item)) continue;
            list.RemoveAt(i);
            return true;
        }
        return false;
    }
}
