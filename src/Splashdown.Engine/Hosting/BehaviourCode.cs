using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;
using Splashdown.Engine.Core;

namespace Splashdown.Engine;

/// <summary>
/// Compiles the frame callbacks of behaviour types ahead of their first call. A scene's first
/// frame otherwise compiles every Start and Update it runs for the first time in the process (the
/// first level of a run spent a good part of its first frame so); a host that has time while a
/// scene loads asks for it then.
/// </summary>
public static class BehaviourCode
{
    private static readonly string[] Callbacks =
    [
        nameof(Behaviour.Start), nameof(Behaviour.Update), nameof(Behaviour.LateUpdate),
        nameof(Behaviour.FixedUpdate), nameof(Behaviour.OnTriggerEnter), nameof(Behaviour.OnDisable),
    ];

    private static readonly HashSet<Type> s_compiled = new();

    /// <summary>Compiles the overridden callbacks of every behaviour type in <paramref name="runtime"/> not compiled before.</summary>
    public static void CompileScene(Runtime runtime)
    {
        var objects = runtime.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var components = objects[i].Components;
            for (int c = 0; c < components.Count; c++)
                if (components[c] is Behaviour b) Compile(b.Kind);
        }
    }

    private static void Compile([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods)] Type type)
    {
        lock (s_compiled)
            if (!s_compiled.Add(type)) return;
        foreach (var name in Callbacks)
        {
            var method = type.GetMethod(name, BindingFlags.Public | BindingFlags.Instance);
            if (method == null || method.DeclaringType == typeof(Behaviour) || method.IsAbstract) continue;
            try { RuntimeHelpers.PrepareMethod(method.MethodHandle); }
            catch (Exception ex) when (ex is ArgumentException or InvalidOperationException or NotSupportedException) { }
        }
    }
}
