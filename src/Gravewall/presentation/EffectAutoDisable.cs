using Gravewall.Platform;

namespace Gravewall;

/// <summary>Ends a short-lived effect on its own: it switches itself off (or goes) a set time after every activation.</summary>
public sealed class EffectAutoDisable : Behaviour
{
    public float autoDestroyTime = 0.0f;
    public float autoDisableTime = 1.0f;

    // Made once: a method turned into a call anew at every activation would be garbage at every hit.
    private Action? autoDisable;

    protected override void OnEnable()
    {
        if (autoDestroyTime > 0f)
            Destroy(GameObject, autoDestroyTime);
        // A switch-off left over from an earlier activation would cut this one short.
        autoDisable ??= AutoDisable;
        CancelInvoke(autoDisable);
        if (autoDisableTime > 0f)
            Invoke(autoDisable, autoDisableTime);
    }

    public void AutoDisable() => GameObject.SetActive(false);
}
