namespace Gravewall.Platform;

/// <summary>A snapshot of a state as one layer of an animator plays it; the default value stands for "no state".</summary>
public readonly struct AnimatorStateInfo
{
    internal AnimatorStateInfo(AnimatorState state, float normalizedTime)
    {
        FullPathHash = state.FullPathHash;
        ShortNameHash = state.ShortNameHash;
        NormalizedTime = normalizedTime;
        Length = state.Duration;
        Loop = state.Loops;
        Speed = state.Speed;
    }

    public int FullPathHash { get; }
    public int ShortNameHash { get; }

    /// <summary>Passes made so far: 2.5 is halfway through the third. It keeps growing past 1 on a clip that does not loop.</summary>
    public float NormalizedTime { get; }

    /// <summary>Seconds one pass takes at the state's speed.</summary>
    public float Length { get; }

    public bool Loop { get; }
    public float Speed { get; }

    /// <summary>True for the state's name ("Idle") or its full path ("Base Layer.Idle").</summary>
    public bool IsName(string name)
    {
        int hash = Animator.StringToHash(name);
        return hash == FullPathHash || hash == ShortNameHash;
    }
}
