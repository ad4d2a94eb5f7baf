namespace Gravewall.Platform;

/// <summary>
/// The playheads of one layer of an animator: the state it plays, the state it fades to, and the moves
/// between them (play, cross-fade, transitions), with the calls that state behaviours and clip events
/// get on the way. Callbacks may move the layer themselves; a pass stops as soon as one has.
/// </summary>
internal sealed class LayerPlayer
{
    private readonly Animator animator;
    private float fadeElapsed;
    private float fadeDuration;

    // Counts every play and cross-fade, so a pass can tell that a callback moved the layer elsewhere.
    private int moves;
    private AnimatorState? current;
    private AnimatorState? next;

    public LayerPlayer(Animator animator, AnimatorControllerLayer layer, int index)
    {
        this.animator = animator;
        Layer = layer;
        Index = index;
    }

    /// <summary>
    /// What this layer showed at its animator's last pose, kept by the pose. It sits here rather than
    /// with the pose because every frame reads it beside the playheads, which the frame has just moved.
    /// </summary>
    public LayerPose Posed;

    public AnimatorControllerLayer Layer { get; }
    public int Index { get; }

    /// <summary>The state playing, which during a cross-fade is the one faded away from.</summary>
    public AnimatorState? Current
    {
        get => current;
        private set
        {
            current = value;
            States++;
        }
    }

    public float CurrentTime { get; private set; }

    /// <summary>The state a cross-fade leads to; null when none runs.</summary>
    public AnimatorState? Next
    {
        get => next;
        private set
        {
            next = value;
            States++;
        }
    }

    public float NextTime { get; private set; }

    /// <summary>Changes whenever <see cref="Current"/> or <see cref="Next"/> is set, so a pose can tell the same states by one number.</summary>
    public int States { get; private set; }

    /// <summary>How far the cross-fade has come, from 0 (all current) to 1 (all next).</summary>
    public float FadeWeight => Math.Clamp(fadeElapsed / fadeDuration, 0f, 1f);

    public AnimatorStateInfo CurrentInfo => Current is null ? default : new AnimatorStateInfo(Current, CurrentTime);
    public AnimatorStateInfo NextInfo => Next is null ? default : new AnimatorStateInfo(Next, NextTime);

    /// <summary>Leaves whatever plays and starts <paramref name="state"/> at once.</summary>
    public void Play(AnimatorState state, float normalizedTime)
    {
        int move = ++moves;
        if (Next is not null)
            LeaveNext();
        if (Current is { } left)
        {
            var info = CurrentInfo;
            Current = null;
            Exit(left, info);
        }
        if (move != moves)
            return;
        Current = state;
        CurrentTime = normalizedTime;
        Enter(state, CurrentInfo);
    }

    /// <summary>
    /// Starts fading to <paramref name="state"/> while the current state plays on. A fade that is
    /// already running gives way: it keeps whichever of its two states shows more.
    /// </summary>
    public void CrossFade(AnimatorState state, float seconds, float normalizedOffset)
    {
        if (Current is null || !(seconds > 0f))
        {
            Play(state, normalizedOffset);
            return;
        }
        int move = ++moves;
        if (Next is not null)
        {
            if (FadeWeight >= 0.5f)
                FinishFade();
            else
                LeaveNext();
            if (move != moves)
                return;
        }
        Next = state;
        NextTime = normalizedOffset;
        fadeElapsed = 0f;
        fadeDuration = seconds;
        Enter(state, NextInfo);
    }

    /// <summary>Forgets both states without telling their behaviours: the animator was switched off.</summary>
    public void Stop()
    {
        moves++;
        Current = null;
        Next = null;
    }

    /// <summary>Moves the playheads on by <paramref name="deltaTime"/> seconds, firing events, ending fades and taking transitions.</summary>
    public void Advance(float deltaTime)
    {
        if (Current is not { } source)
            return;
        int move = moves;
        float sourceFrom = CurrentTime;
        CurrentTime += Step(source, deltaTime);
        var target = Next;
        float targetFrom = NextTime;
        if (target is not null)
        {
            NextTime += Step(target, deltaTime);
            fadeElapsed += MathF.Abs(deltaTime);
        }

        if (!Played(source, sourceFrom, CurrentTime, next: false, move))
            return;
        if (target is not null)
        {
            if (!Played(target, targetFrom, NextTime, next: true, move))
                return;
            if (fadeElapsed < fadeDuration)
                return;
            FinishFade();
            if (move != moves)
                return;
            sourceFrom = targetFrom;
        }
        // Most states have nowhere to go; the check stays here, where it inlines.
        if (Layer.AnyStateTransitionList.Count > 0 || Current!.TransitionList.Count > 0)
            TryTransition(sourceFrom);
    }

    private static float Step(AnimatorState state, float deltaTime) => deltaTime * state.Speed / state.ClipLength;

    /// <summary>Tells the state's events and behaviours that it played from one time to another; false once a callback moved the layer.</summary>
    private bool Played(AnimatorState state, float from, float to, bool next, int move)
    {
        var behaviours = state.UpdatingBehaviours;
        // Taken before the events, as they found the state; made only for a state whose behaviours listen.
        AnimatorStateInfo? info = behaviours.Count > 0 ? (next ? NextInfo : CurrentInfo) : null;
        if (state.Clip is { HasEvents: true } clip && to > from && !FiredEvents(clip, from, to, move))
            return false;
        for (int i = 0; i < behaviours.Count; i++)
        {
            info ??= next ? NextInfo : CurrentInfo;
            animator.Callouts++;
            behaviours[i].OnStateUpdate(animator, info.Value, Index);
            if (move != moves)
                return false;
        }
        return true;
    }

    /// <summary>
    /// Fires the events the playhead passed over [from, to) in normalized time, pass by pass, so the
    /// end of one loop comes before the start of the next; false once a callback moved the layer.
    /// </summary>
    private bool FiredEvents(AnimationClip clip, float from, float to, int move)
    {
        var events = clip.Events;
        float last = clip.Loop ? MathF.Floor(to) : 0f;
        for (float pass = clip.Loop ? MathF.Floor(from) : 0f; pass <= last; pass++)
            for (int i = 0; i < events.Count; i++)
            {
                float at = pass + events[i].Time / clip.Length;
                if (at < from || at >= to)
                    continue;
                animator.Callouts++;
                events[i].Callback(animator);
                if (move != moves)
                    return false;
            }
        return true;
    }

    private void TryTransition(float from)
    {
        var state = Current!;
        var anyState = Layer.AnyStateTransitionList;
        for (int i = 0; i < anyState.Count; i++)
        {
            var transition = anyState[i];
            if ((transition.CanTransitionToSelf || transition.DestinationState != state) && Ready(transition, from))
            {
                Take(transition);
                return;
            }
        }
        var own = state.TransitionList;
        for (int i = 0; i < own.Count; i++)
            if (Ready(own[i], from))
            {
                Take(own[i]);
                return;
            }
    }

    private bool Ready(AnimatorStateTransition transition, float from) =>
        (!transition.HasExitTime || ExitReached(transition.ExitTime, from)) && animator.Parameters.Hold(transition.Conditions);

    private bool ExitReached(float exitTime, float from)
    {
        if (!Current!.Loops || exitTime >= 1f)
            return CurrentTime >= exitTime;
        // Once a loop: the latest pass of the exit point must fall within (from, now].
        if (CurrentTime < exitTime)
            return false;
        return exitTime + MathF.Floor(CurrentTime - exitTime) > from;
    }

    private void Take(AnimatorStateTransition transition)
    {
        animator.Parameters.ConsumeTriggers(transition.Conditions);
        CrossFade(transition.DestinationState, transition.Duration, transition.Offset);
    }

    private void FinishFade()
    {
        var left = Current!;
        var info = CurrentInfo;
        Current = Next;
        CurrentTime = NextTime;
        Next = null;
        Exit(left, info);
    }

    private void LeaveNext()
    {
        var left = Next!;
        var info = NextInfo;
        Next = null;
        Exit(left, info);
    }

    private void Enter(AnimatorState state, AnimatorStateInfo info)
    {
        int move = moves;
        var behaviours = state.Behaviours;
        for (int i = 0; i < behaviours.Count && move == moves; i++)
        {
            animator.Callouts++;
            behaviours[i].OnStateEnter(animator, info, Index);
        }
    }

    private void Exit(AnimatorState state, AnimatorStateInfo info)
    {
        int move = moves;
        var behaviours = state.Behaviours;
        for (int i = 0; i < behaviours.Count && move == moves; i++)
        {
            animator.Callouts++;
            behaviours[i].OnStateExit(animator, info, Index);
        }
    }
}
