using System.Collections;
using Gravewall.Platform;

namespace Gravewall;

/// <summary>Drives a zombie model's animator: hurt animations start only from idle; death always plays.</summary>
public sealed class ZombieController : Behaviour
{
    public const float CrossFadeSeconds = 0.08f;
    public const float DieSpinDegreesPerSecond = 1080f;

    public Animator? Animator;

    protected override void Awake() => Animator = GetComponent<Animator>();

    public void PlayAnimation(bool restartSameAnimation, int requestAnimId)
    {
        if (Animator is null)
            return;
        if (restartSameAnimation)
        {
            Animator.CrossFadeInFixedTime(requestAnimId, CrossFadeSeconds, 0, 0f);
            return;
        }
        int current = Animator.GetCurrentAnimatorStateInfo(0).FullPathHash;
        if (current == requestAnimId || current != DM.id_Idle)
            return;
        Animator.SetInteger(DM.BaseLayerAnimId, requestAnimId);
        Animator.CrossFadeInFixedTime(requestAnimId, CrossFadeSeconds, 0, 0f);
    }

    /// <summary>Throws the model up and spins it until it is gone; offered to the death animations.</summary>
    public void DieRotation() => StartRoutine(DieRotationCou());

    private IEnumerator DieRotationCou()
    {
        Transform.Position += new Vector3(0f, 0.7f, 0f);
        var axis = EngineRandom.Value < 0.33f ? Vector3.UnitY : Vector3.UnitX;
        while (true)
        {
            Transform.Rotate(axis, DieSpinDegreesPerSecond * Time.DeltaTime);
            yield return null;
        }
    }
}
