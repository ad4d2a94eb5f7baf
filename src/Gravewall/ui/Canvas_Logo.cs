using System.Collections;
using Gravewall.Platform;

namespace Gravewall;

/// <summary>
/// The logo screen: the picture fades in while the logo grows, then the face and the touch-to-start
/// button appear. The animation runs in game time, so it stands still while the game is paused.
/// </summary>
public sealed class Canvas_Logo : CanvasWindow<Canvas_Logo>
{
    public const float LogoSeconds = 0.5f;

    public Image? IMG_Fg;
    public Image? IMG_Face;
    public Text? TXT_Logo;
    public Button? BTN_TouchToStart;

    protected override void Awake()
    {
        base.Awake();
        if (!IsFirst)
            return;
        BTN_TouchToStart?.OnClick.AddListener(() =>
        {
            HideBase();
            SM.inst.PlaySfx_BtnClick();
        });
    }

    public override void Show()
    {
        ShowBase();
        StartRoutine(ViewLogoIenum(LogoSeconds));
    }

    public IEnumerator ViewLogoIenum(float duration)
    {
        float passTime = 0f;
        IMG_Face?.GameObject.SetActive(false);
        TXT_Logo?.GameObject.SetActive(true);
        BTN_TouchToStart?.GameObject.SetActive(false);
        while (passTime < duration)
        {
            float t = passTime / duration;
            SetLook(t, Ease.InOut.Evaluate(t));
            passTime += Time.DeltaTime;
            yield return null;
        }
        SetLook(1f, 1f);
        IMG_Face?.GameObject.SetActive(true);
        TXT_Logo?.GameObject.SetActive(true);
        BTN_TouchToStart?.GameObject.SetActive(true);
    }

    private void SetLook(float foregroundAlpha, float logoScale)
    {
        if (IMG_Fg is not null)
            IMG_Fg.Alpha = foregroundAlpha;
        if (TXT_Logo is not null)
            TXT_Logo.Transform.LocalScale = new Vector3(logoScale);
    }
}
