namespace Gravewall.Platform;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object and the objects below it.
/// <para>
/// It evaluates in LateUpdate, after the frame's updates, delayed calls and routines, so a state
/// played anywhere in the frame shows its pose in that same frame. Play and cross-fade calls take
/// effect at once: the state info reports the new state straight away, and the frame's evaluation
/// then moves it on by the frame's time.
/// </para>
/// <para>
/// Every property that some clip of the controller animates is written on every evaluation: a state
/// that leaves it alone shows the value it had when the animator first posed (see <see cref="Rebind"/>),
/// so code should not set such a property itself.
/// </para>
/// <para>
/// Enabling the animator starts each layer that plays nothing in its default state. Disabling it (or
/// deactivating its object) forgets the states and puts the parameters back to their defaults, so a
/// reactivated object starts over from the default state.
/// </para>
/// </summary>
public sealed class Animator : Behaviour
{
    // An array rather than a list: one pointer less to follow for every animator every frame.
    private LayerPlayer[] layers = [];
    private readonly AnimatorPose pose = new();
    private AnimatorController? controller;

    // An object never changes scene, so neither does its clock: kept, the frame's call need not visit the object.
    private GameClock? clock;

    public Animator() => Parameters = new AnimatorParameters(this);

    internal AnimatorParameters Parameters { get; }

    /// <summary>Counts the calls out to clip events and state behaviours, the only code that can run while the layers move on.</summary>
    internal int Callouts { get; set; }

    /// <summary>Setting it binds the animator afresh; on a running animator every layer starts in its default state.</summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            if (controller == value)
                return;
            controller = value;
            pose.Clear();
            var players = new LayerPlayer[value?.Layers.Count ?? 0];
            for (int i = 0; i < players.Length; i++)
                players[i] = new LayerPlayer(this, value!.Layers[i], i);
            layers = players;
            Parameters.Reset(value);
            if (IsActiveAndEnabled)
                StartDefaultStates();
        }
    }

    public AnimatorUpdateMode UpdateMode { get; set; }

    /// <summary>Rate of the whole animator, cross-fades included.</summary>
    public float Speed { get; set; } = 1f;

    public int LayerCount => layers.Length;

    /// <summary>The id of a state, a state path such as "Base Layer.Idle", or a parameter: the same in every run.</summary>
    public static int StringToHash(string name) => StableHash.Of(name);

    protected internal override void OnEnable() => StartDefaultStates();

    protected internal override void OnDisable()
    {
        foreach (var layer in layers)
            layer.Stop();
        Parameters.Reset(controller);
    }

    // Its targets may outlive it; they need not go on telling a pose that will not write again.
    protected internal override void OnDestroy() => pose.Clear();

    // The scene calls it only while the animator is active and enabled.
    protected internal override void LateUpdate()
    {
        var clock = this.clock ??= Engine.Clock;
        Advance(UpdateMode == AnimatorUpdateMode.UnscaledTime ? clock.UnscaledDeltaTime : clock.DeltaTime);
    }

    /// <summary>Moves every layer on by <paramref name="deltaTime"/> seconds (times <see cref="Speed"/>) and writes the pose.</summary>
    public void Update(float deltaTime)
    {
        if (IsActiveAndEnabled)
            Advance(deltaTime);
    }

    private void Advance(float deltaTime)
    {
        if (controller is null)
            return;
        float step = deltaTime * Speed;
        int callouts = Callouts;
        for (int i = 0; i < layers.Length; i++)
            layers[i].Advance(step);
        // Callbacks on the way may switch the controller or the animator off; without any, both stand as they were.
        if (controller is { } playing && (Callouts == callouts || IsActiveAndEnabled))
            pose.Apply(this, playing, layers);
    }

    /// <summary>Binds again at the next pose, taking the values the objects have then as their rest values.</summary>
    public void Rebind() => pose.Clear();

    // ---- states ----

    /// <summary>
    /// Starts the state (by name or "Layer.Name" path) over at <paramref name="normalizedTime"/>; layer -1
    /// takes the first layer that has it. <see cref="float.NegativeInfinity"/> leaves a state that already plays alone.
    /// </summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0f) =>
        PlayState(StringToHash(stateName), layer, normalizedTime, stateName);

    /// <summary>Plays the state with this full-path or short-name hash.</summary>
    public void Play(int stateHash, int layer = -1, float normalizedTime = 0f) =>
        PlayState(stateHash, layer, normalizedTime, null);

    /// <summary>Fades to the state over <paramref name="fixedTransitionDuration"/> seconds, starting it <paramref name="fixedTimeOffset"/> seconds in.</summary>
    public void CrossFadeInFixedTime(string stateName, float fixedTransitionDuration, int layer = -1, float fixedTimeOffset = 0f) =>
        CrossFadeState(StringToHash(stateName), fixedTransitionDuration, layer, fixedTimeOffset, normalized: false, stateName);

    public void CrossFadeInFixedTime(int stateHash, float fixedTransitionDuration, int layer = -1, float fixedTimeOffset = 0f) =>
        CrossFadeState(stateHash, fixedTransitionDuration, layer, fixedTimeOffset, normalized: false, null);

    /// <summary>Fades to the state over a share of the current state's length, starting it at a normalized time.</summary>
    public void CrossFade(string stateName, float normalizedTransitionDuration, int layer = -1, float normalizedTimeOffset = 0f) =>
        CrossFadeState(StringToHash(stateName), normalizedTransitionDuration, layer, normalizedTimeOffset, normalized: true, stateName);

    public void CrossFade(int stateHash, float normalizedTransitionDuration, int layer = -1, float normalizedTimeOffset = 0f) =>
        CrossFadeState(stateHash, normalizedTransitionDuration, layer, normalizedTimeOffset, normalized: true, null);

    /// <summary>The state playing; during a cross-fade, the one faded away from. Empty without a controller or state.</summary>
    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex) => LayerAt(layerIndex)?.CurrentInfo ?? default;

    /// <summary>The state a cross-fade leads to; empty when none runs.</summary>
    public AnimatorStateInfo GetNextAnimatorStateInfo(int layerIndex) => LayerAt(layerIndex)?.NextInfo ?? default;

    public bool IsInTransition(int layerIndex) => LayerAt(layerIndex)?.Next is not null;

    /// <summary>The clip of the state playing, or null when it has none.</summary>
    public AnimationClip? CurrentClip(int layerIndex) => LayerAt(layerIndex)?.Current?.Clip;

    /// <summary>Seconds of the current clip, or 0 when no clip plays.</summary>
    public float CurrentClipLength(int layerIndex) => CurrentClip(layerIndex)?.Length ?? 0f;

    public bool HasState(int layerIndex, int stateHash) => LayerAt(layerIndex)?.Layer.FindState(stateHash) is not null;

    // ---- parameters ----

    public void SetTrigger(string name) => Parameters.Set(StringToHash(name), AnimatorControllerParameterType.Trigger, 1.0, name);
    public void SetTrigger(int id) => Parameters.Set(id, AnimatorControllerParameterType.Trigger, 1.0, null);
    public void ResetTrigger(string name) => Parameters.Set(StringToHash(name), AnimatorControllerParameterType.Trigger, 0.0, name);
    public void ResetTrigger(int id) => Parameters.Set(id, AnimatorControllerParameterType.Trigger, 0.0, null);

    public void SetBool(string name, bool value) => Parameters.Set(StringToHash(name), AnimatorControllerParameterType.Bool, value ? 1.0 : 0.0, name);
    public void SetBool(int id, bool value) => Parameters.Set(id, AnimatorControllerParameterType.Bool, value ? 1.0 : 0.0, null);
    public bool GetBool(string name) => Parameters.Get(StringToHash(name), AnimatorControllerParameterType.Bool, name) != 0.0;
    public bool GetBool(int id) => Parameters.Get(id, AnimatorControllerParameterType.Bool, null) != 0.0;

    public void SetInteger(string name, int value) => Parameters.Set(StringToHash(name), AnimatorControllerParameterType.Int, value, name);
    public void SetInteger(int id, int value) => Parameters.Set(id, AnimatorControllerParameterType.Int, value, null);
    public int GetInteger(string name) => (int)Parameters.Get(StringToHash(name), AnimatorControllerParameterType.Int, name);
    public int GetInteger(int id) => (int)Parameters.Get(id, AnimatorControllerParameterType.Int, null);

    public void SetFloat(string name, float value) => Parameters.Set(StringToHash(name), AnimatorControllerParameterType.Float, value, name);
    public void SetFloat(int id, float value) => Parameters.Set(id, AnimatorControllerParameterType.Float, value, null);
    public float GetFloat(string name) => (float)Parameters.Get(StringToHash(name), AnimatorControllerParameterType.Float, name);
    public float GetFloat(int id) => (float)Parameters.Get(id, AnimatorControllerParameterType.Float, null);

    // ---- inside ----

    /// <summary>Reports a call that cannot be carried out; a typo in an animation call should not stop the game.</summary>
    internal void Warn(string what) => Engine.Current.Log.Warning($"Animator on '{Name}' {what}.");

    private void StartDefaultStates()
    {
        foreach (var layer in layers)
            if (layer.Current is null && layer.Layer.DefaultState is { } start)
                layer.Play(start, 0f);
    }

    private void PlayState(int hash, int layerIndex, float normalizedTime, string? name)
    {
        if (!TryFind(hash, layerIndex, name, out var layer, out var state))
            return;
        if (float.IsNegativeInfinity(normalizedTime))
        {
            if (layer.Current == state && layer.Next is null)
                return;
            normalizedTime = 0f;
        }
        layer.Play(state, normalizedTime);
    }

    private void CrossFadeState(int hash, float duration, int layerIndex, float offset, bool normalized, string? name)
    {
        if (!TryFind(hash, layerIndex, name, out var layer, out var state))
            return;
        float seconds = normalized ? duration * (layer.Current?.Duration ?? 0f) : duration;
        float start = normalized ? offset : offset / state.Duration;
        layer.CrossFade(state, seconds, start);
    }

    private bool TryFind(int hash, int layerIndex, string? name, out LayerPlayer layer, out AnimatorState state)
    {
        layer = null!;
        state = null!;
        if (controller is null)
        {
            Warn($"has no controller to play '{name ?? hash.ToString()}'");
            return false;
        }
        if (layerIndex != -1)
        {
            layer = LayerAt(layerIndex)!;
            state = layer.Layer.FindState(hash)!;
        }
        else
        {
            foreach (var candidate in layers)
                if (candidate.Layer.FindState(hash) is { } found)
                {
                    (layer, state) = (candidate, found);
                    break;
                }
        }
        if (state is not null)
            return true;
        Warn($"has no state '{name ?? hash.ToString()}'" + (layerIndex == -1 ? "" : $" on layer {layerIndex}"));
        return false;
    }

    private LayerPlayer? LayerAt(int index)
    {
        if (controller is null)
            return null;
        if ((uint)index >= (uint)layers.Length)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"Controller '{controller.Name}' has {layers.Length} layer(s).");
        return layers[index];
    }
}
