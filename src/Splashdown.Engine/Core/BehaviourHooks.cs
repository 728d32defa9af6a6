/*
 * Finds by reflection which of the three callbacks a behaviour type overrides. For asks Overrides
 * about each name and caches the answer per type, so later calls skip the reflection.
 */
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Splashdown.Engine.Core;

/// <summary>Which frame callbacks a behaviour type overrides, so the frame loop skips the rest.</summary>
internal readonly record struct BehaviourHooks(bool Update, bool LateUpdate, bool FixedUpdate)
{
    private static readonly ConcurrentDictionary<Type, BehaviourHooks> s_cache = new();

    public static BehaviourHooks For([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods)] Type type)
    {
        if (s_cache.TryGetValue(type, out var hooks)) return hooks;
        hooks = new BehaviourHooks(
            Overrides(type, nameof(Behaviour.Update)),
            Overrides(type, nameof(Behaviour.LateUpdate)),
            Overrides(type, nameof(Behaviour.FixedUpdate)));
        // Threads racing on a new type compute equal values, and GetOrAdd returns the one stored
        // first.
        return s_cache.GetOrAdd(type, hooks);
    }

    private static bool Overrides([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods)] Type t, string name)
    {
        var m = t.GetMethod(name, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes);
        // An override inherited from a class between Behaviour and the type counts too, as
        // DeclaringType is then that class.
        return m != null && m.DeclaringType != typeof(Behaviour);
    }
}
