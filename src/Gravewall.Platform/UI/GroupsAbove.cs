namespace Gravewall.Platform;

/// <summary>
/// The canvas groups on an element and on every object above it, outermost first, for a control that
/// asks for their state every frame: the list is gathered again only after the hierarchy changed, and
/// the groups' own settings are read as they stand at each question.
/// </summary>
internal sealed class GroupsAbove
{
    private readonly List<CanvasGroup> groups = new();
    private long gatheredAt = -1;

    /// <summary>What the groups at and above <paramref name="t"/> add up to, as <see cref="GroupState.Of"/> says.</summary>
    public GroupState StateAt(Transform t)
    {
        long version = t.GameObject.Scene.HierarchyVersion;
        if (gatheredAt != version)
        {
            groups.Clear();
            Gather(t);
            gatheredAt = version;
        }
        var state = GroupState.Open;
        for (int i = 0; i < groups.Count; i++)
            if (groups[i] is { IsAlive: true, Enabled: true } group)
                state = state.Under(group);
        return state;
    }

    private void Gather(Transform? t)
    {
        if (t is null)
            return;
        Gather(t.Parent);
        var go = t.GameObject;
        if ((go.UiRoles & UiRoles.CanvasGroup) == 0)
            return;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is CanvasGroup { IsAlive: true } group)
                groups.Add(group);
    }
}
