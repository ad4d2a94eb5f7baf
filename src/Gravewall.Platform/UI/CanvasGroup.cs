namespace Gravewall.Platform;

/// <summary>
/// Settings for a whole branch of UI: its alpha multiplies into every graphic below, and it can make the
/// controls below inert or the whole branch invisible to the pointer.
/// </summary>
public sealed class CanvasGroup : Behaviour, IAlphaTarget, IPoseTarget
{
    private float alpha = 1f;
    private PoseWatchers watchers;

    public float Alpha
    {
        get => alpha;
        set
        {
            alpha = Math.Clamp(value, 0f, 1f);
            watchers.Tell();
        }
    }

    ref PoseWatchers IPoseTarget.Watchers => ref watchers;

    /// <summary>False makes buttons, toggles and sliders below inert (they still stop the pointer).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>False lets the pointer pass through everything below as if it were not there.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Starts afresh here instead of combining with the groups above.</summary>
    public bool IgnoreParentGroups { get; set; }
}
