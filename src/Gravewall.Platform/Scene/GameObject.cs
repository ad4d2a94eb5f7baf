namespace Gravewall.Platform;

/// <summary>
/// A node of the scene: a name, an active switch, a layer, a transform and its components.
/// Objects made while a template builds stay dormant until the build ends, so the builder can set
/// every field before the first life call, just as values set with a scene are in place before Awake.
/// </summary>
public sealed class GameObject : EngineObject, IPoseTarget
{
    private readonly List<Component> components = new(4);
    private bool activeSelf = true;
    private PoseWatchers watchers;

    public Transform Transform { get; }
    public Scene Scene { get; }
    private int layer;

    /// <summary>One of the 32 layers, 0 to 31.</summary>
    public int Layer
    {
        get => layer;
        set => layer = value is >= 0 and < 32 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, $"Layers run from 0 to 31; '{Name}' was given {value}.");
    }
    public string Tag { get; set; } = "";

    /// <summary>False while the template that makes the object is still building.</summary>
    internal bool Born { get; set; }

    /// <summary>Root objects that survive a scene load.</summary>
    internal bool SurvivesSceneLoad { get; set; }

    internal IReadOnlyList<Component> Components => components;

    /// <summary>Goes up whenever a component is added or removed, so that what was gathered from the components can tell it still holds.</summary>
    internal int ComponentsVersion { get; private set; }

    /// <summary>What the components play in a canvas, together: a destroyed one may still count until it is removed.</summary>
    internal UiRoles UiRoles { get; private set; }

    public GameObject(string name = "GameObject", bool withRectTransform = false)
    {
        Name = name;
        Scene = Engine.Current.Scene;
        Transform = withRectTransform ? new RectTransform() : new Transform();
        Transform.Attach(this);
        components.Add(Transform);
        Scene.Adopt(this);
    }

    public bool ActiveSelf => activeSelf;

    ref PoseWatchers IPoseTarget.Watchers => ref watchers;

    public bool ActiveInHierarchy
    {
        get
        {
            for (Transform? t = Transform; t is not null; t = t.Parent)
                if (!t.GameObject.activeSelf)
                    return false;
            return true;
        }
    }

    /// <summary>Active in the hierarchy and brought to life: its components receive calls.</summary>
    internal bool IsLive => IsAlive && Born && ActiveInHierarchy;

    public void SetActive(bool value)
    {
        if (activeSelf == value || !IsAlive)
            return;
        bool was = IsLive;
        activeSelf = value;
        watchers.Tell();
        // A canvas walks only its active elements.
        if (Transform is RectTransform)
            Scene.HierarchyChanged();
        Scene.OnLiveStateMaybeChanged(this, was);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        AddComponent(component);
        return component;
    }

    public void AddComponent(Component component)
    {
        if (component is Transform)
            throw new InvalidOperationException("An object has exactly one transform.");
        component.Attach(this);
        components.Add(component);
        ComponentsVersion++;
        UiRoles |= UiRolesOf.For(component.GetType());
        Scene.HierarchyChanged();
        if (IsLive)
            Scene.BringComponentToLife(component);
    }

    internal void RemoveComponent(Component component)
    {
        components.Remove(component);
        ComponentsVersion++;
        Scene.HierarchyChanged();
        UiRoles = UiRoles.None;
        foreach (var c in components)
            UiRoles |= UiRolesOf.For(c.GetType());
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && c.IsAlive)
                return t;
        return null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T t && c.IsAlive)
                list.Add(t);
        return list;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).GameObject;
            if (!includeInactive && !child.activeSelf)
                continue;
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        if (includeInactive || ActiveInHierarchy)
            CollectInChildren(list, includeInactive);
        return list;
    }

    private void CollectInChildren<T>(List<T> into, bool includeInactive) where T : class
    {
        foreach (var c in components)
            if (c is T t && c.IsAlive)
                into.Add(t);
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).GameObject;
            if (includeInactive || child.activeSelf)
                child.CollectInChildren(into, includeInactive);
        }
    }

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (Transform? t = Transform; t is not null; t = t.Parent)
        {
            var go = t.GameObject;
            if (!includeInactive && !go.ActiveInHierarchy)
                continue;
            var found = go.GetComponent<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>Keeps this root object (and its children) when another scene is loaded.</summary>
    public void DontDestroyOnLoad() => SurvivesSceneLoad = true;
}
