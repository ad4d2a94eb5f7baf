namespace Gravewall.Platform;

public enum ImageType
{
    /// <summary>The picture stretched over the whole rectangle.</summary>
    Simple,

    /// <summary>The left <see cref="Image.FillAmount"/> of the picture, as for progress bars.</summary>
    Filled,

    /// <summary>
    /// Nine pieces: the corners keep their size (<see cref="Image.SliceBorder"/>), the edges and the
    /// middle stretch, so a rounded frame stays round at any size.
    /// </summary>
    Sliced,
}
