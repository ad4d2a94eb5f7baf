using Gravewall.Platform;

namespace Gravewall;

/// <summary>Opens the address set with the scene in the platform's browser when its button is clicked.</summary>
public sealed class Button_UrlLinker : Behaviour
{
    public Button? Button_Linker;
    public string urlAddress = "";

    protected override void Awake()
    {
        Button_Linker = GetComponent<Button>();
        Button_Linker?.OnClick.AddListener(OnLinker);
    }

    public void OnLinker()
    {
        SM.inst.PlaySfx_BtnClick();
        Engine.Current.Device.OpenUrl(urlAddress);
    }
}
