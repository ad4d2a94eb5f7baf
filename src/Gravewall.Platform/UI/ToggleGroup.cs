namespace Gravewall.Platform;

/// <summary>Toggles of which at most one is on, like radio buttons.</summary>
public sealed class ToggleGroup : Behaviour
{
    private readonly List<Toggle> toggles = new();

    /// <summary>Lets the toggle that is on be switched off, leaving none on.</summary>
    public bool AllowSwitchOff { get; set; }

    public bool AnyTogglesOn() => toggles.Exists(static t => t.IsAlive && t.IsOn);

    public IEnumerable<Toggle> ActiveToggles() => toggles.Where(static t => t.IsAlive && t.IsOn);

    internal void Add(Toggle toggle)
    {
        if (!toggles.Contains(toggle))
            toggles.Add(toggle);
    }

    internal void Remove(Toggle toggle) => toggles.Remove(toggle);

    internal bool AnyOtherOn(Toggle toggle) => toggles.Exists(t => t != toggle && t.IsAlive && t.IsOn);

    /// <summary>Switches the others off now that <paramref name="on"/> is on.</summary>
    internal void TurnOthersOff(Toggle on, bool notify)
    {
        foreach (var other in toggles.ToArray())
            if (other != on && other.IsAlive && other.IsOn)
                other.Switch(false, notify);
    }
}
