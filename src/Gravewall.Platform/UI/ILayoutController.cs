namespace Gravewall.Platform;

/// <summary>
/// Sets sizes and places of elements before a canvas draws or takes the pointer. Widths are settled for
/// the whole tree before heights, as a text's height depends on the width it is given.
/// </summary>
internal interface ILayoutController
{
    /// <summary>Sizes its own element (rather than its children), so it goes first on its object.</summary>
    bool SizesSelf { get; }

    void SetLayoutHorizontal();
    void SetLayoutVertical();
}
