namespace Splashdown.Engine.Core;

/// <summary>Anything attached to a scene object: behaviours, colliders, renderers, UI parts.</summary>
public abstract class Component
{
    private SceneObject? _owner;

    public SceneObject SceneObject => _owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached");
    public Transform Transform => SceneObject.Transform;
    public string Name => _owner?.Name ?? GetType().Name;
    public string Tag => SceneObject.Tag;
    public bool IsDestroyed { get; internal set; }

    internal void Attach(SceneObject owner) => _owner = owner;
    internal bool ComponentAttached => _owner != null;

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    /// <summary>Called by the runtime when the component joins or leaves the live scene.</summary>
    internal virtual void OnRegistered(Runtime runtime) { }
    internal virtual void OnUnregistered(Runtime runtime) { }
}
