namespace Splashdown.Engine.Scenes;

/// <summary>The scenes of the build, by build index and by name; a scene is a builder that creates its objects.</summary>
public sealed class SceneRegistry
{
    private readonly List<SceneDefinition> _scenes = new();

    public IReadOnlyList<SceneDefinition> Scenes => _scenes;

    public SceneRegistry Add(int buildIndex, string name, Action build)
    {
        if (Find(buildIndex) != null) throw new ArgumentException($"build index {buildIndex} is taken");
        if (Find(name) != null) throw new ArgumentException($"scene name '{name}' is taken");
        _scenes.Add(new SceneDefinition(buildIndex, name, build));
        return this;
    }

    public SceneDefinition? Find(int buildIndex)
    {
        foreach (var s in _scenes) if (s.BuildIndex == buildIndex) return s;
        return null;
    }

    public SceneDefinition? Find(string name)
    {
        foreach (var s in _scenes) if (s.Name == name) return s;
        return null;
    }

    /// <summary>A name or a build index written as digits.</summary>
    public SceneDefinition? Resolve(string nameOrIndex) =>
        Find(nameOrIndex) ?? (int.TryParse(nameOrIndex, out var i) ? Find(i) : null);
}
