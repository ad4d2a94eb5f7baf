namespace Gravewall.Platform;

/// <summary>Sizes its element to what its content asks for, such as a scroll view's list to the height of its rows.</summary>
public sealed class ContentSizeFitter : Behaviour, ILayoutController
{
    public FitMode HorizontalFit { get; set; }
    public FitMode VerticalFit { get; set; }

    bool ILayoutController.SizesSelf => true;

    void ILayoutController.SetLayoutHorizontal() => Fit(RectAxis.Horizontal, HorizontalFit);

    void ILayoutController.SetLayoutVertical() => Fit(RectAxis.Vertical, VerticalFit);

    private void Fit(RectAxis axis, FitMode mode)
    {
        if (mode == FitMode.Unconstrained || Transform is not RectTransform element)
            return;
        float size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(element, axis) : LayoutUtility.GetPreferredSize(element, axis);
        element.SetSizeWithCurrentAnchors(axis, size);
    }
}
