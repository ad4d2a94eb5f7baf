using Gravewall.Platform;

namespace Gravewall;

/// <summary>The credits, over the settings panel: they show and go at once, and the settings stay open beneath.</summary>
public sealed class Canvas_Credit : CanvasWindow<Canvas_Credit>
{
    public Button? BTN_Close;
    public Button? BTN_BgmSongWritter;

    /// <summary>The music author's video page.</summary>
    public string strBgmSongWritterAddress = "";

    protected override void Awake()
    {
        base.Awake();
        if (!IsFirst)
            return;
        BTN_Close?.OnClick.AddListener(HideBase);
        BTN_BgmSongWritter?.OnClick.AddListener(() => Engine.Current.Device.OpenUrl(strBgmSongWritterAddress));
        HideBase();
    }
}
