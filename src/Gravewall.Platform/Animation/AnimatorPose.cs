using System.Runtime.CompilerServices;

namespace Gravewall.Platform;

/// <summary>
/// Turns an animator's layers into values of its objects' properties and writes them. Every property
/// that some clip of the controller moves is bound, with its rest value, the first time a pose is made;
/// a state that does not animate a bound property shows its rest value, so a property never stays
/// wherever the last state happened to leave it, and a cross-fade always has two ends to blend.
/// Steady-state frames reuse the same arrays and allocate nothing; a frame whose layers show what they
/// showed at the last pose (a clip held at its end, a state without curves) keeps that pose, and one
/// whose layers play the same states as at the last pose, none of them fading, only samples their
/// clips again: the properties those clips leave alone still hold their rest values in the pose.
/// <para>
/// The targets tell the pose when code writes them (see <see cref="PoseWatchers"/>). Until one does, every
/// property still shows what the pose last wrote, so a kept pose writes nothing and a sampled one writes
/// only what its clips move; after a word from a target, every property is read back and put back.
/// </para>
/// </summary>
internal sealed class AnimatorPose
{
    private readonly List<PropertyBinding> bindings = new();
    private readonly Dictionary<(string Path, AnimatedProperty Property), int> slotByTarget = new();
    private readonly Dictionary<AnimationClip, int[]> slotsByClip = new(ReferenceEqualityComparer.Instance);
    // Every binding in the order poses are written, each with the slot of its value.
    private WrittenValue[] written = [];
    // Where each slot's value sits among the written values.
    private int[] writtenAt = [];
    // The written values that cannot be told unchanged, so every pose writes them.
    private int[] always = [];
    // The written values the clips of the last pose made drive, with those always written and the alphas
    // that follow a colour, in write order; worked out when a sampled pose first needs them.
    private int[] driven = [];
    private int drivenCount = -1;
    private bool[] drives = [];
    private int notices;
    private int noticesSeen;
    private bool writing;
    private Vector4[] rest = [];
    private Vector4[] pose = [];
    private Vector4[] source = [];
    private Vector4[] target = [];
    private bool bound;
    // A pose was made with every binding there is. A kept pose reads this from the pose object itself, not
    // through an array of its own: a held pose visits as few objects as it can.
    private bool posed;
    private AnimationClip? lastClip;
    private int[] lastSlots = [];

    /// <summary>Forgets every binding; the next pose binds afresh and takes the values found then as rest values.</summary>
    public void Clear()
    {
        foreach (var binding in bindings)
            if (binding.Watched is { } watched)
                watched.Watchers.Remove(this);
        bindings.Clear();
        slotByTarget.Clear();
        slotsByClip.Clear();
        written = [];
        writtenAt = [];
        always = [];
        rest = [];
        bound = false;
        posed = false;
        lastClip = null;
    }

    // Kept out of its callers: inlined into the scene's frame loop, it would use up the budget its own
    // every-binding helpers need to inline.
    [MethodImpl(MethodImplOptions.NoInlining)]
    public void Apply(Animator animator, AnimatorController controller, LayerPlayer[] layers)
    {
        if (!bound)
            BindAll(animator, controller);
        var change = CompareWithLastPose(layers);
        if (change != PoseChange.None)
        {
            // Forgotten until made, so a pose that fails halfway is made afresh the next time.
            posed = false;
            if (change == PoseChange.Times)
                Resample(animator, layers);
            else
                Make(animator, layers);
            posed = true;
        }
        // Taken before writing: a word that comes while the pose writes is for the next pose to act on.
        int told = notices;
        bool readBack = told != noticesSeen;
        if (readBack || change == PoseChange.States)
        {
            for (int i = 0; i < written.Length; i++)
                WriteChanged(ref written[i], readBack);
        }
        else
        {
            var which = change == PoseChange.Times ? Driven(animator, layers) : always;
            int count = change == PoseChange.Times ? drivenCount : always.Length;
            for (int i = 0; i < count; i++)
                WriteChanged(ref written[which[i]], readBack: false);
        }
        noticesSeen = told;
    }

    /// <summary>Told by a target that one of its properties was written.</summary>
    public void NoteWrite()
    {
        if (!writing)
            notices++;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void WriteChanged(ref WrittenValue property, bool readBack)
    {
        var value = pose[property.Slot];
        if (property.Holds(value, readBack))
            return;
        // The pose's own writes are no news to it; but a switch of activity runs code, which may write anything.
        writing = property.Property != AnimatedProperty.Active;
        property.Write(value);
        writing = false;
    }

    /// <summary>The written values the current clips drive, with those always written and the alphas that follow a colour, in write order.</summary>
    private int[] Driven(Animator animator, LayerPlayer[] layers)
    {
        if (drivenCount >= 0)
            return driven;
        int count = written.Length;
        if (drives.Length != count)
            (drives, driven) = (new bool[count], new int[count]);
        Array.Clear(drives);
        for (int l = 0; l < layers.Length; l++)
            if (layers[l].Current?.Clip is { } clip)
                foreach (int slot in SlotsOf(animator, clip))
                    if (slot >= 0)
                        drives[writtenAt[slot]] = true;
        drivenCount = 0;
        for (int i = 0; i < count; i++)
            if (drives[i] || !written[i].ReadsBack || written[i].FollowsColor)
                driven[drivenCount++] = i;
        return driven;
    }

    private void Make(Animator animator, LayerPlayer[] layers)
    {
        drivenCount = -1;
        // Curves a clip gained since it was bound are bound first, as that resizes the pose arrays.
        for (int l = 0; l < layers.Length; l++)
        {
            if (layers[l].Current?.Clip is { } current)
                SlotsOf(animator, current);
            if (layers[l].Next?.Clip is { } next)
                SlotsOf(animator, next);
        }
        int count = bindings.Count;
        rest.AsSpan(0, count).CopyTo(pose);

        for (int l = 0; l < layers.Length; l++)
        {
            var layer = layers[l];
            if (layer.Current is not { } current)
                continue;
            if (layer.Next is not { } next)
            {
                Sample(animator, current, layer.CurrentTime, pose);
                continue;
            }
            // Each end of the fade starts from what the layers below made, then takes its own curves.
            pose.AsSpan(0, count).CopyTo(source);
            pose.AsSpan(0, count).CopyTo(target);
            Sample(animator, current, layer.CurrentTime, source);
            Sample(animator, next, layer.NextTime, target);
            float weight = layer.FadeWeight;
            for (int i = 0; i < count; i++)
                pose[i] = bindings[i].Blend(source[i], target[i], weight);
        }
    }

    /// <summary>The same states as at the last pose, none fading: only their sampled points moved.</summary>
    private void Resample(Animator animator, LayerPlayer[] layers)
    {
        for (int l = 0; l < layers.Length; l++)
            if (layers[l].Current is { } current)
                Sample(animator, current, layers[l].CurrentTime, pose);
    }

    private enum PoseChange
    {
        None,

        /// <summary>Each layer plays the states of the last pose, none of them fading, at other points of their clips.</summary>
        Times,
        States,
    }

    /// <summary>Compares what each layer shows now with the last pose, and keeps the new one as the pose about to be made.</summary>
    private PoseChange CompareWithLastPose(LayerPlayer[] layers)
    {
        var change = posed ? PoseChange.None : PoseChange.States;
        for (int l = 0; l < layers.Length; l++)
        {
            var layer = layers[l];
            var now = LayerPose.Of(layer);
            ref var last = ref layer.Posed;
            if (now.Equals(last))
                continue;
            if (now.States != last.States || now.CurrentCurves != last.CurrentCurves || layer.Next is not null)
                change = PoseChange.States;
            else if (change == PoseChange.None)
                change = PoseChange.Times;
            last = now;
        }
        // A fade rewrites every property, so a pose that blends has no rest values to keep.
        if (change == PoseChange.Times)
            for (int l = 0; l < layers.Length; l++)
                if (layers[l].Next is not null)
                    return PoseChange.States;
        return change;
    }

    private void BindAll(Animator animator, AnimatorController controller)
    {
        foreach (var layer in controller.Layers)
            foreach (var state in layer.States)
                if (state.Clip is { } clip)
                    SlotsOf(animator, clip);
        bound = true;
        Grow();
    }

    private void Sample(Animator animator, AnimatorState state, float normalizedTime, Vector4[] into)
    {
        if (state.Clip is not { } clip)
            return;
        var slots = SlotsOf(animator, clip);
        float time = clip.TimeAt(normalizedTime);
        var curves = clip.CurveSpan;
        for (int i = 0; i < slots.Length; i++)
            if (slots[i] >= 0)
                into[slots[i]] = PropertyBinding.FromCurve(curves[i].Property, curves[i].Evaluate(time));
    }

    // A clip that gained curves after binding is bound again; its old curves keep their slots.
    private int[] SlotsOf(Animator animator, AnimationClip clip)
    {
        // Most frames sample the one clip the last frame did.
        if (clip == lastClip && lastSlots.Length == clip.CurveCount)
            return lastSlots;
        if (slotsByClip.TryGetValue(clip, out var slots) && slots.Length == clip.CurveCount)
            return Cached(clip, slots);
        slots = new int[clip.Curves.Count];
        for (int i = 0; i < slots.Length; i++)
            slots[i] = SlotOf(animator, clip, clip.Curves[i]);
        // While binding everything, the arrays are sized once at the end.
        if (bound)
            Grow();
        slotsByClip[clip] = slots;
        return Cached(clip, slots);
    }

    private int[] Cached(AnimationClip clip, int[] slots)
    {
        (lastClip, lastSlots) = (clip, slots);
        return slots;
    }

    private int SlotOf(Animator animator, AnimationClip clip, AnimationCurve curve)
    {
        var key = (curve.Path, curve.Property);
        if (slotByTarget.TryGetValue(key, out int slot))
            return slot;
        var binding = PropertyBinding.Create(animator.GameObject, curve.Path, curve.Property);
        if (binding is null)
        {
            animator.Warn($"cannot animate {curve.Property} at '{curve.Path}' for clip '{clip.Name}': no such object, or nothing on it takes that property");
            slotByTarget[key] = -1;
            return -1;
        }
        slot = bindings.Count;
        bindings.Add(binding);
        slotByTarget[key] = slot;
        if (binding.Watched is { } watched)
            watched.Watchers.Add(this);
        return slot;
    }

    /// <summary>Sizes the pose arrays and the written values to the bindings, once a clip's curves are all bound.</summary>
    private void Grow()
    {
        int count = bindings.Count;
        int had = written.Length;
        if (had == count)
            return;
        posed = false;
        Array.Resize(ref pose, count);
        Array.Resize(ref source, count);
        Array.Resize(ref target, count);
        Array.Resize(ref rest, count);
        // What was written to the bindings kept is kept with them; their slots are the first ones.
        var kept = new WrittenValue[had];
        foreach (var value in written)
            kept[value.Slot] = value;
        written = new WrittenValue[count];
        for (int slot = 0; slot < count; slot++)
        {
            rest[slot] = bindings[slot].Rest;
            var value = slot < had ? kept[slot] : new WrittenValue(bindings[slot], slot);
            // Insertion keeps bindings of one property in the order they were bound.
            int at = slot;
            for (; at > 0 && written[at - 1].Property > value.Property; at--)
                written[at] = written[at - 1];
            written[at] = value;
        }
        writtenAt = new int[count];
        for (int i = 0; i < count; i++)
            writtenAt[written[i].Slot] = i;
        foreach (ref var alpha in written.AsSpan())
            if (alpha.Property == AnimatedProperty.Alpha && !alpha.FollowsColor)
                foreach (var color in written)
                    if (color.Property == AnimatedProperty.Color && color.Source == alpha.Source)
                        alpha.FollowColor();
        always = Enumerable.Range(0, count).Where(i => !written[i].ReadsBack).ToArray();
    }
}
