namespace Gravewall.Platform;

/// <summary>The tints a control puts on its target graphic in each of its states.</summary>
public readonly record struct ColorBlock(Color NormalColor, Color PressedColor, Color DisabledColor)
{
    public static ColorBlock Default => new(Color.White, new Color(0.78f, 0.78f, 0.78f), new Color(0.78f, 0.78f, 0.78f, 0.5f));
}
