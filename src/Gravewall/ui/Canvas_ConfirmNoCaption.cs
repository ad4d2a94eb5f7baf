namespace Gravewall;

/// <summary>The confirm dialog with a message and up to three buttons.</summary>
public sealed class Canvas_ConfirmNoCaption : ConfirmDialog<Canvas_ConfirmNoCaption>
{
    public Gravewall.Platform.Text? Text_Msg;

    public void Show(string msg, string? msgA, Action? A, string? msgB, Action? B, string? msgC, Action? C)
    {
        if (Text_Msg is not null)
            Text_Msg.Content = msg;
        SetButtons(msgA, A, msgB, B, msgC, C);
        ShowBase();
        Animator_Open?.Play(DM.strOpen, 0, 0f);
        FreezeTime();
    }
}
