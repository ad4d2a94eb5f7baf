namespace Gravewall;

/// <summary>The two button sets a confirm dialog can have: one button, or a yes and a no.</summary>
public enum E_ConfirmWindowStyle
{
    Confirm = 0,
    Yes_No = 1,
}
