namespace Gravewall.Platform;

/// <summary>
/// Base of everything drawn in the world. Each renderer has a shared material and, once code asks
/// for <see cref="Material"/>, a copy of its own so that a tint touches only this renderer.
/// </summary>
public abstract class Renderer : Behaviour
{
    private Material sharedMaterial = new();
    private bool ownsMaterial;

    /// <summary>Where the renderer stands in its engine's list of drawn renderers; -1 while it is not drawn.</summary>
    internal int RenderSlot { get; set; } = -1;

    /// <summary>Draw order among renderers seen by the same camera: higher on top.</summary>
    public int SortingOrder { get; set; }

    public Material SharedMaterial
    {
        get => sharedMaterial;
        set
        {
            sharedMaterial = value;
            ownsMaterial = false;
        }
    }

    public Material Material
    {
        get
        {
            if (!ownsMaterial)
            {
                sharedMaterial = sharedMaterial.Clone();
                ownsMaterial = true;
            }
            return sharedMaterial;
        }
    }

    protected internal override void OnEnable() => Engine.Rendering.Add(this);

    protected internal override void OnDisable() => Engine.Rendering.Remove(this);

    /// <summary>Distance along the camera's view used to paint far things first.</summary>
    internal virtual Vector3 SortPoint => Transform.Position;

    /// <summary>Adds this renderer's drawing for <paramref name="view"/> to the list.</summary>
    internal abstract void Draw(in CameraView view, DrawList list);
}
