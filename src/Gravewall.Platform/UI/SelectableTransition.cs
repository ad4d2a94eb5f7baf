namespace Gravewall.Platform;

public enum SelectableTransition
{
    None,

    /// <summary>The target graphic is tinted with the colour of the control's state.</summary>
    ColorTint,
}
