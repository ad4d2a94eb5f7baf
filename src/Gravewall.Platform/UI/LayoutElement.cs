namespace Gravewall.Platform;

/// <summary>Sizes set by hand for a layout group's child; they outrank what its graphics and groups report.</summary>
public sealed class LayoutElement : Behaviour, ILayoutElement
{
    /// <summary>Leaves the element out of its parent's layout, where it keeps its own placement.</summary>
    public bool IgnoreLayout { get; set; }

    public float MinWidth { get; set; } = -1f;
    public float PreferredWidth { get; set; } = -1f;
    public float FlexibleWidth { get; set; } = -1f;
    public float MinHeight { get; set; } = -1f;
    public float PreferredHeight { get; set; } = -1f;
    public float FlexibleHeight { get; set; } = -1f;
    public int LayoutPriority { get; set; } = 1;
}
