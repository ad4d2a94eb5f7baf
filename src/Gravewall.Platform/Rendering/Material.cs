namespace Gravewall.Platform;

/// <summary>How a renderer paints: a main texture with a scrolling offset and named colours.</summary>
public sealed class Material
{
    private readonly Dictionary<int, Color> colors = new();

    /// <summary>The id of the main colour, "_Color".</summary>
    public static readonly int ColorId = PropertyToId("_Color");

    public Material(string name = "material") => Name = name;

    public string Name { get; }
    public Texture? MainTexture { get; set; }
    public Vector2 MainTextureOffset { get; set; }

    public Color Color
    {
        get => GetColor(ColorId);
        set => SetColor(ColorId, value);
    }

    public Color GetColor(int propertyId) => colors.TryGetValue(propertyId, out var c) ? c : Color.White;

    public void SetColor(int propertyId, Color color) => colors[propertyId] = color;

    public Material Clone()
    {
        var copy = new Material(Name)
        {
            MainTexture = MainTexture,
            MainTextureOffset = MainTextureOffset,
        };
        foreach (var (id, c) in colors)
            copy.colors[id] = c;
        return copy;
    }

    /// <summary>A stable id for a property name: the same name gives the same id in every run.</summary>
    public static int PropertyToId(string name) => StableHash.Of(name);
}
