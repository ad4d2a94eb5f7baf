using Gravewall.Platform;

namespace Gravewall;

/// <summary>The game-over panel: the days survived, restart and home.</summary>
public sealed class Canvas_GameOver : CanvasWindow<Canvas_GameOver>
{
    public Animator? Animator_Open;
    public Text? Text_Msg;
    public Button? Button_Restart;
    public Button? Button_Home;

    protected override void Awake()
    {
        base.Awake();
        if (!IsFirst)
            return;
        Button_Restart?.OnClick.AddListener(OnButton_Restart);
        Button_Home?.OnClick.AddListener(OnButton_Home);
        HideBase();
    }

    public override void Show()
    {
        if (Text_Msg is not null)
            Text_Msg.Content = GameText.Format(E_TextInfo.CurrentScore, GM.inst.pInfo.CurStep);
        ShowAnimated(Animator_Open);
    }

    public override void Hide() => HideAnimated(Animator_Open);

    public void OnButton_Restart()
    {
        SM.inst.PlaySfx_BtnClick();
        GM.inst.StartInGameMode(0.5f, true);
    }

    public void OnButton_Home()
    {
        SM.inst.PlaySfx_BtnClick();
        GM.inst.StartLobbyScene(0f);
    }
}
