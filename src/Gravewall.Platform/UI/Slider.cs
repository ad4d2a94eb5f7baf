namespace Gravewall.Platform;

/// <summary>
/// A value between a minimum and a maximum, set by pressing or dragging along the track from left to
/// right. The track is the parent of the handle (or of the fill), else the slider itself; the fill's right
/// anchor and the handle's anchors follow the value.
/// </summary>
public sealed class Slider : Selectable, IInitializePotentialDragHandler, IDragHandler
{
    private float minValue;
    private float maxValue = 1f;
    private float value;
    private bool wholeNumbers;
    private RectTransform? fillRect;
    private RectTransform? handleRect;

    public UIEvent<float> OnValueChanged { get; } = new();

    public float MinValue
    {
        get => minValue;
        set
        {
            minValue = value;
            Set(this.value, notify: true);
        }
    }

    public float MaxValue
    {
        get => maxValue;
        set
        {
            maxValue = value;
            Set(this.value, notify: true);
        }
    }

    /// <summary>Rounds the value to whole numbers (halves away from zero).</summary>
    public bool WholeNumbers
    {
        get => wholeNumbers;
        set
        {
            wholeNumbers = value;
            Set(this.value, notify: true);
        }
    }

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the way from the minimum to the maximum.</summary>
    public float NormalizedValue
    {
        get => maxValue == minValue ? 0f : Math.Clamp((value - minValue) / (maxValue - minValue), 0f, 1f);
        set => Value = minValue + (maxValue - minValue) * Math.Clamp(value, 0f, 1f);
    }

    public RectTransform? FillRect
    {
        get => fillRect;
        set
        {
            fillRect = value;
            ShowValue();
        }
    }

    public RectTransform? HandleRect
    {
        get => handleRect;
        set
        {
            handleRect = value;
            ShowValue();
        }
    }

    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        FollowPointer(eventData);
    }

    /// <summary>The handle follows the finger from the first move, not only after the drag threshold.</summary>
    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    public void OnDrag(PointerEventData eventData) => FollowPointer(eventData);

    private void FollowPointer(PointerEventData eventData)
    {
        if (!IsInteractable())
            return;
        var track = (handleRect?.Parent ?? fillRect?.Parent) as RectTransform ?? (RectTransform)Transform;
        var area = track.LocalRect;
        if (area.Width > 0f && track.ScreenPointToLocal(eventData.Position, out var local))
            NormalizedValue = (local.X - area.XMin) / area.Width;
    }

    private void Set(float newValue, bool notify)
    {
        newValue = Math.Clamp(newValue, MathF.Min(minValue, maxValue), MathF.Max(minValue, maxValue));
        if (wholeNumbers)
            newValue = MathF.Round(newValue, MidpointRounding.AwayFromZero);
        bool changed = newValue != value;
        value = newValue;
        ShowValue();
        if (changed && notify)
            OnValueChanged.Invoke(newValue);
    }

    private void ShowValue()
    {
        float t = NormalizedValue;
        if (fillRect is not null)
        {
            fillRect.AnchorMin = fillRect.AnchorMin with { X = 0f };
            fillRect.AnchorMax = fillRect.AnchorMax with { X = t };
        }
        if (handleRect is not null)
        {
            handleRect.AnchorMin = handleRect.AnchorMin with { X = t };
            handleRect.AnchorMax = handleRect.AnchorMax with { X = t };
        }
    }
}
