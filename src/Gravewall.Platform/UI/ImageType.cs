namespace Gravewall.Platform;

public enum ImageType
{
    /// <summary>The picture stretched over the whole rectangle.</summary>
    Simple,

    /// <summary>The left <see cref="Image.FillAmount"/> of the picture, as for progress bars.</summary>
    Filled,
}
