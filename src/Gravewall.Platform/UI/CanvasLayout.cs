namespace Gravewall.Platform;

/// <summary>
/// Applies a canvas's layouts, top down so that a parent's size is settled before its children are
/// placed in it, all widths before all heights; then holds scroll views inside their bounds, now that
/// their content has its final size.
/// </summary>
/// <remarks>
/// A tree without layout controllers or scroll views gets the first walk alone: placing an element
/// changes no rectangle, so a second walk would place every element exactly where the first left it.
/// Such a tree needs no walk at all while it is settled: the hierarchy has not changed since the last
/// walk (so the same elements are active, under the same parents, and none has come to lay out
/// others), and each element the walk placed still stands where it was put (a rectangle edit places
/// the elements below it at once). A walk would then place every element exactly where it is.
/// </remarks>
internal sealed class CanvasLayout
{
    private const UiRoles Arranging = UiRoles.LayoutController | UiRoles.ScrollRect;

    // Made for the first scroll view met: most canvases have none, and small ones come and go by the dozen.
    private List<ScrollRect>? scrollViews;
    // The active elements the last walk placed, and the hierarchy version it walked at.
    private readonly List<RectTransform> placed = new();
    private UiRoles met;
    private long walkedAt = -1;

    /// <summary>Lays out the tree under <paramref name="root"/>, unless it is settled since the walk at the same <paramref name="hierarchyVersion"/>.</summary>
    public void Run(RectTransform root, long hierarchyVersion)
    {
        if (hierarchyVersion == walkedAt && (met & Arranging) == 0 && NoneMoved())
            return;
        walkedAt = hierarchyVersion;
        met = UiRoles.None;
        placed.Clear();
        Walk(root, horizontal: true, root.ParentRect());
        if ((met & Arranging) != 0)
            Walk(root, horizontal: false, root.ParentRect());
        if (scrollViews is null)
            return;
        foreach (var view in scrollViews)
            view.KeepInBounds();
        scrollViews.Clear();
    }

    // Each element is handed its parent's rectangle, which is settled once the parent's own controllers
    // have run: those below size only themselves and their children.
    private void Walk(Transform t, bool horizontal, in Rect parentRect)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf || t is not RectTransform rect)
            return;
        rect.Sync(parentRect);
        if (horizontal)
            placed.Add(rect);
        met |= go.UiRoles;
        Apply(go, horizontal, selfSizing: true);
        Apply(go, horizontal, selfSizing: false);
        if (!horizontal && (go.UiRoles & UiRoles.ScrollRect) != 0 && go.GetComponent<ScrollRect>() is { Enabled: true } view)
            (scrollViews ??= new List<ScrollRect>()).Add(view);
        if (t.ChildCount == 0)
            return;
        var own = rect.LocalRectIn(parentRect);
        for (int i = 0; i < t.ChildCount; i++)
            Walk(t.GetChild(i), horizontal, own);
    }

    private bool NoneMoved()
    {
        for (int i = 0; i < placed.Count; i++)
            if (placed[i].MovedFromOutside)
                return false;
        return true;
    }

    private static void Apply(GameObject go, bool horizontal, bool selfSizing)
    {
        if ((go.UiRoles & UiRoles.LayoutController) == 0)
            return;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not ILayoutController controller || controller.SizesSelf != selfSizing
                || components[i] is Behaviour { Enabled: false } || !components[i].IsAlive)
                continue;
            if (horizontal)
                controller.SetLayoutHorizontal();
            else
                controller.SetLayoutVertical();
        }
    }
}
