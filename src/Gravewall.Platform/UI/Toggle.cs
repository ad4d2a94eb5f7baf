namespace Gravewall.Platform;

/// <summary>An on-off control: a click flips it, and its checkmark shows while it is on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool isOn;
    private Graphic? checkmark;
    private ToggleGroup? group;

    public UIEvent<bool> OnValueChanged { get; } = new();

    public bool IsOn
    {
        get => isOn;
        set => Switch(value, notify: true);
    }

    /// <summary>Enabled exactly while the toggle is on.</summary>
    public Graphic? Checkmark
    {
        get => checkmark;
        set
        {
            checkmark = value;
            ShowMark();
        }
    }

    /// <summary>Joining a group while on switches the group's other toggles off.</summary>
    public ToggleGroup? Group
    {
        get => group;
        set
        {
            if (group == value)
                return;
            group?.Remove(this);
            group = value;
            group?.Add(this);
            if (isOn)
                group?.TurnOthersOff(this, notify: true);
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Switch(value, notify: false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable())
            IsOn = !isOn;
    }

    /// <summary>A group that allows no switching off keeps its last toggle on.</summary>
    internal void Switch(bool value, bool notify)
    {
        if (value == isOn)
            return;
        if (!value && group is { AllowSwitchOff: false } && !group.AnyOtherOn(this))
            return;
        isOn = value;
        ShowMark();
        if (value)
            group?.TurnOthersOff(this, notify);
        if (notify)
            OnValueChanged.Invoke(value);
    }

    protected internal override void OnDestroy() => group?.Remove(this);

    private void ShowMark()
    {
        if (checkmark is not null)
            checkmark.Enabled = isOn;
    }
}
