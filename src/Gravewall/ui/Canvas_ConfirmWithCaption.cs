/*
 * Fills the dialog with a caption, a message and up to three label-and-action pairs, then opens it
 * and freezes time; the words and buttons are set before ShowBase, so they are ready when it
 * appears.
 */
namespace Gravewall;

/// <summary>The confirm dialog with a caption line above its message.</summary>
public sealed class Canvas_ConfirmWithCaption : ConfirmDialog<Canvas_ConfirmWithCaption>
{
    public Gravewall.Platform.Text? Text_Caption;
    public Gravewall.Platform.Text? Text_Msg;

    public void Show(string caption, string msg, string? msgA, Action? A, string? msgB, Action? B, string? msgC, Action? C)
    {
        if (Text_Caption is not null)
            Text_Caption.Content = caption;
        if (Text_Msg is not null)
            Text_Msg.Content = msg;
        SetButtons(msgA, A, msgB, B, msgC, C);
        Animator_Open?.Play(DM.strOpen, 0, 0f);
        ShowBase();
        FreezeTime();
    }
}
