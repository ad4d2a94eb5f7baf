namespace Gravewall.Platform;

/// <summary>What the canvas groups above an element add up to.</summary>
internal readonly record struct GroupState(float Alpha, bool Interactable, bool BlocksRaycasts)
{
    public static readonly GroupState Open = new(1f, true, true);

    /// <summary>The state at <paramref name="go"/>, given the state of its parent.</summary>
    public GroupState Under(GameObject go)
    {
        var state = this;
        if ((go.UiRoles & UiRoles.CanvasGroup) == 0)
            return state;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is CanvasGroup { IsAlive: true, Enabled: true } group)
                state = state.Under(group);
        return state;
    }

    /// <summary>The state under one more group, given the state above it.</summary>
    public GroupState Under(CanvasGroup group) => group.IgnoreParentGroups
        ? new GroupState(group.Alpha, group.Interactable, group.BlocksRaycasts)
        : new GroupState(Alpha * group.Alpha, Interactable && group.Interactable, BlocksRaycasts && group.BlocksRaycasts);

    /// <summary>The state at <paramref name="t"/>, from every group on it and above it.</summary>
    public static GroupState Of(Transform? t) => t is null ? Open : Of(t.Parent).Under(t.GameObject);
}
