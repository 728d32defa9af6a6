namespace Splashdown.Engine.Core;

/// <summary>
/// A named object in the scene with a tag, an own active flag, a place in the hierarchy, a transform
/// and its components. Creating one puts it in the current runtime's scene; its behaviours wake up
/// (Awake, OnEnable) once the code that built it has finished: at the end of a scene build, or at
/// the next safe point of the frame.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private bool _activeInHierarchy;

    public SceneObject(string name, Transform? parent = null, string tag = "Untagged")
    {
        Name = name;
        _tag = tag;
        Transform = new Transform(this);
        Runtime = Runtime.Current ?? throw new InvalidOperationException("no runtime is running");
        if (parent != null) Transform.SetParent(parent, false);
        _activeInHierarchy = ComputeActiveInHierarchy();
        Runtime.Register(this);
    }

    public string Name { get; set; }
    private string _tag;

    public string Tag
    {
        get => _tag;
        set
        {
            if (_tag == value) return;
            var old = _tag;
            _tag = value;
            Runtime.OnRetagged(this, old);
        }
    }
    public Transform Transform { get; }
    public Runtime Runtime { get; }
    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy => _activeInHierarchy;
    public bool SurvivesSceneLoads { get; private set; }
    public bool IsDestroyed { get; internal set; }
    /// <summary>Order of creation, for stable update and draw order.</summary>
    public long Serial { get; internal set; }
    public IReadOnlyList<Component> Components => _components;

    /// <summary>True until the runtime has woken this object's behaviours.</summary>
    internal bool PendingWake { get; set; } = true;

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        component.Attach(this);
        _components.Add(component);
        Runtime.OnComponentAdded(this, component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public void GetComponents<T>(List<T> into) where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) into.Add(t);
    }

    public T? GetComponentInChildren<T>(bool includeHidden = false) where T : class
    {
        if (!includeHidden && !_activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        // by index: a foreach over the read-only list would allocate its enumerator
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = children[i].SceneObject.GetComponentInChildren<T>(includeHidden);
            if (found != null) return found;
        }
        return null;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.SceneObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed) return;
        _activeSelf = value;
        Runtime.RefreshActivation(this);
    }

    /// <summary>Keeps this object (and its children) when another scene is loaded. Roots only.</summary>
    public void DontDestroyOnLoad()
    {
        if (Transform.Parent != null) Transform.SetParent(null);
        SurvivesSceneLoads = true;
    }

    /// <summary>Destroys this object and its children at the end of the frame's update passes.</summary>
    public void Destroy() => Runtime.RequestDestroy(this);

    internal void RemoveComponent(Component c) => _components.RemoveSame(c);

    internal bool ComputeActiveInHierarchy() =>
        _activeSelf && (Transform.Parent == null || Transform.Parent.SceneObject._activeInHierarchy);

    internal void SetActiveInHierarchy(bool value) => _activeInHierarchy = value;

    internal void OnParentChanged()
    {
        if (Runtime.IsRegistered(this)) Runtime.RefreshActivation(this);
    }

    public override string ToString() => Name;
}
