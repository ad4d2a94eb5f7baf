namespace Gravewall.Platform;

/// <summary>A piece of behaviour or data attached to a <see cref="Platform.GameObject"/>.</summary>
public abstract class Component : EngineObject
{
    private GameObject? gameObject;

    // The throw lives apart so that this getter, read all over every frame, stays small enough to inline.
    public GameObject GameObject => gameObject ?? NotAttached();

    public Transform Transform => GameObject.Transform;

    /// <summary>The engine the component lives in, reached without the thread-static lookup of <see cref="Engine.Current"/>.</summary>
    internal Engine Engine => GameObject.Scene.Engine;

    private GameObject NotAttached() => throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");

    internal void Attach(GameObject owner)
    {
        gameObject = owner;
        Name = owner.Name;
    }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInParent<T>(includeInactive);

    /// <summary>True while the component sits on a live object and has been told so.</summary>
    internal bool LifeOn { get; set; }

    /// <summary>Hook for components that join an engine system while they are live (physics bodies, cameras).</summary>
    internal virtual void OnLifeChanged(bool live) { }
}
