using System.Numerics;
using Splashdown.Engine.Core;
using Splashdown.Engine.Physics;
using Splashdown.Engine.Rendering;

namespace Splashdown.Game.Track.Daily;

/// <summary>Creates the letter objects of a daily slide, hidden, for the letter behaviours to show.</summary>
public static class LetterFactory
{
    /// <summary>Height of a letter's centre over the trough: the badge's foot just clears the water.</summary>
    public const float LetterHeight = 0.55f;
    /// <summary>Big enough that a rider steering for the letter does not brush past it.</summary>
    public const float TriggerRadius = 0.4f;

    /// <summary>A hidden letter at <paramref name="distance"/> along the slide and <paramref name="angle"/>
    /// round the pipe, with its trigger; the caller adds the behaviour that reacts to the rider.</summary>
    public static SceneObject Letter(char letter, Color32 color, Transform parent, ItemPlacer place, float distance, float angle) =>
        Badge("Letter" + letter, LetterMeshes.Letter(letter, color), parent, place, distance, angle, withTrigger: true);

    /// <summary>The hidden star that closes the simple chain: no trigger, nothing to take.</summary>
    public static SceneObject Star(Transform parent, ItemPlacer place, float distance, float angle) =>
        Badge("ChainStar", LetterMeshes.Star(), parent, place, distance, angle, withTrigger: false);

    private static SceneObject Badge(string name, MeshData mesh, Transform parent, ItemPlacer place, float distance,
        float angle, bool withTrigger)
    {
        var o = new SceneObject(name, parent);
        place(distance, angle, out var position, out var rotation);
        o.Transform.Position = position + Vector3.Transform(Vector3.UnitY, rotation) * LetterHeight;
        o.Transform.Rotation = rotation;
        o.AddComponent(new MeshRenderer { Mesh = mesh, Emission = 0.22f });
        if (withTrigger) o.AddComponent(new SphereCollider { Radius = TriggerRadius, IsTrigger = true });
        o.SetActive(false);
        return o;
    }
}
