namespace Gravewall.Platform;

/// <summary>A banner's size in the view's units; <see cref="FullWidth"/> as the width spans the whole view.</summary>
public readonly record struct AdSize(int Width, int Height)
{
    public const int FullWidth = -1;
}

/// <summary>Which edge of the view a banner sits on.</summary>
public enum AdPosition
{
    Top,
    Bottom,
}
