namespace Gravewall.Platform;

/// <summary>
/// Sizes an element asks a layout group for, in canvas units. A negative value has no say; among the
/// components of one object the highest priority with a say wins, and the largest value among equals.
/// </summary>
public interface ILayoutElement
{
    float MinWidth { get; }
    float PreferredWidth { get; }
    float FlexibleWidth { get; }
    float MinHeight { get; }
    float PreferredHeight { get; }
    float FlexibleHeight { get; }
    int LayoutPriority { get; }
}
