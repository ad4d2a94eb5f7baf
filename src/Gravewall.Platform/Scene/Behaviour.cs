using System.Collections;

namespace Gravewall.Platform;

/// <summary>
/// A component with a life: created (<see cref="Awake"/>), enabled, first frame (<see cref="Start"/>),
/// every frame, after every frame, disabled and destroyed, plus collision callbacks and timed routines.
/// </summary>
public abstract class Behaviour : Component
{
    private bool enabled = true;

    internal bool Awoken { get; set; }
    internal bool Started { get; set; }
    internal int UpdateSlot { get; set; } = -1;
    internal FrameCalls OwnFrameCalls { get; }

    /// <summary>
    /// The routines started on this behaviour that the engine's scheduler has not yet cleared away. They sit
    /// here rather than in a table of the scheduler's because every behaviour put to sleep asks for them.
    /// </summary>
    internal List<Routine>? Routines { get; set; }

    protected Behaviour() => OwnFrameCalls = FrameCallsOf.For(GetType());

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            // A canvas or canvas group switched counts even while asleep: the elements below look it up as it stands.
            GameObject.Scene.HierarchyChanged();
            if (IsAlive && GameObject.IsLive)
                GameObject.Scene.OnBehaviourEnabledChanged(this);
        }
    }

    /// <summary>Enabled and on a live object: the behaviour receives frame calls.</summary>
    public bool IsActiveAndEnabled => enabled && IsAlive && GameObject.IsLive;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnCollisionEnter(Collision collision) { }
    protected internal virtual void OnCollisionExit(Collision collision) { }

    /// <summary>
    /// Starts a timed routine on this behaviour. Its first step runs now, inside this call. A routine
    /// cannot start on an inactive object; the handle then comes back already finished.
    /// </summary>
    public Routine StartRoutine(IEnumerator routine) => Engine.Routines.Start(this, routine);

    /// <summary>
    /// As <see cref="StartRoutine(IEnumerator)"/>, but on the handle <paramref name="finished"/> when it is a
    /// finished routine of this behaviour, so a routine started again and again makes no garbage. Only for
    /// a handle no one else keeps: whoever waits on it would wait for the new run.
    /// </summary>
    public Routine StartRoutine(IEnumerator routine, Routine? finished) => Engine.Routines.Start(this, routine, finished);

    public void StopRoutine(Routine? routine)
    {
        if (routine is not null && routine.Owner == this)
            routine.Stop();
    }

    /// <summary>Stops exactly the routines started on this behaviour.</summary>
    public void StopAllRoutines() => Engine.Routines.StopAll(this);

    /// <summary>Calls <paramref name="method"/> once after <paramref name="delay"/> seconds of game time.</summary>
    public void Invoke(Action method, float delay) => Engine.Delayed.Schedule(this, method, delay);

    public void CancelInvoke(Action method) => Engine.Delayed.Cancel(this, method);

    public void CancelInvoke() => Engine.Delayed.CancelAll(this);

    public bool IsInvoking(Action method) => Engine.Delayed.IsPending(this, method);
}
