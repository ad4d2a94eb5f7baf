using System.Collections;
using Gravewall.Platform;

namespace Gravewall;

/// <summary>
/// Base of every screen: the singleton of its type, shown and hidden by switching its object and
/// canvas group, with delayed calls in real or game time that die with the window's object.
/// </summary>
public abstract class CanvasWindow<T> : SingletonComponent<T>, IWindow where T : CanvasWindow<T>
{
    /// <summary>How long the "Close" move plays before an animated window is really hidden, in real time.</summary>
    public const float CloseDelay = 0.5f;

    public CanvasGroup? canvasGroup;
    public bool bCanInput = true;
    public bool isShow;

    protected override void Awake()
    {
        base.Awake();
        if (!IsFirst)
            return;
        CanvasRoot.HideAll += Hide;
        canvasGroup = GetComponent<CanvasGroup>();
    }

    protected override void OnDestroy() => CanvasRoot.HideAll -= Hide;

    public virtual void Show() => ShowBase();

    public virtual void Hide() => HideBase();

    public Routine InvokeUnScaledTime(float delayTime, Action? action) => StartRoutine(InvokeUnScaledTimeIenum(delayTime, action));

    public Routine InvokeScaledTime(float delayTime, Action? action) => StartRoutine(InvokeScaledTimeIenum(delayTime, action));

    protected IEnumerator InvokeUnScaledTimeIenum(float delayTime, Action? action)
    {
        yield return new WaitForSecondsRealtime(delayTime);
        action?.Invoke();
    }

    protected IEnumerator InvokeScaledTimeIenum(float delayTime, Action? action)
    {
        yield return new WaitForSeconds(delayTime);
        action?.Invoke();
    }

    /// <summary>The window base's own show, whatever a subclass made of <see cref="Show"/>.</summary>
    protected void ShowBase()
    {
        isShow = true;
        if (!GameObject.ActiveSelf)
            GameObject.SetActive(true);
        SetGroup(true);
        bCanInput = true;
    }

    /// <summary>The window base's own hide, whatever a subclass made of <see cref="Hide"/>.</summary>
    protected void HideBase()
    {
        bCanInput = false;
        isShow = false;
        if (GameObject.ActiveSelf)
            GameObject.SetActive(false);
        SetGroup(false);
    }

    private void SetGroup(bool on)
    {
        if (canvasGroup is null)
            return;
        canvasGroup.Interactable = on;
        canvasGroup.BlocksRaycasts = on;
    }

    /// <summary>The open/close pattern's show: the base show, then the "Open" move.</summary>
    protected void ShowAnimated(Animator? animator)
    {
        ShowBase();
        animator?.Play(DM.strOpen, 0, 0f);
    }

    /// <summary>
    /// The open/close pattern's hide: "Close", and the base hide half a second of real time later, followed
    /// by <paramref name="afterDelayedHide"/> when given. A window already off is hidden at once.
    /// </summary>
    protected void HideAnimated(Animator? animator, Action? afterDelayedHide = null)
    {
        if (!GameObject.ActiveSelf || animator is null)
        {
            HideBase();
            return;
        }
        animator.Play(DM.strClose, 0, 0f);
        InvokeUnScaledTime(CloseDelay, afterDelayedHide is null ? HideBase : () =>
        {
            HideBase();
            afterDelayedHide();
        });
    }
}
