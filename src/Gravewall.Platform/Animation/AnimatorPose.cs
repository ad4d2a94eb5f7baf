namespace Gravewall.Platform;

/// <summary>
/// Turns an animator's layers into values of its objects' properties and writes them. Every property
/// that some clip of the controller moves is bound, with its rest value, the first time a pose is made;
/// a state that does not animate a bound property shows its rest value, so a property never stays
/// wherever the last state happened to leave it, and a cross-fade always has two ends to blend.
/// Steady-state frames reuse the same arrays and allocate nothing.
/// </summary>
internal sealed class AnimatorPose
{
    private readonly List<PropertyBinding> bindings = new();
    private readonly Dictionary<(string Path, AnimatedProperty Property), int> slotByTarget = new();
    private readonly Dictionary<AnimationClip, int[]> slotsByClip = new(ReferenceEqualityComparer.Instance);
    private int[] writeOrder = [];
    private Vector4[] pose = [];
    private Vector4[] source = [];
    private Vector4[] target = [];
    private bool bound;

    /// <summary>Forgets every binding; the next pose binds afresh and takes the values found then as rest values.</summary>
    public void Clear()
    {
        bindings.Clear();
        slotByTarget.Clear();
        slotsByClip.Clear();
        writeOrder = [];
        bound = false;
    }

    public void Apply(Animator animator, AnimatorController controller, List<LayerPlayer> layers)
    {
        if (!bound)
            BindAll(animator, controller);
        int count = bindings.Count;
        for (int i = 0; i < count; i++)
            pose[i] = bindings[i].Rest;

        for (int l = 0; l < layers.Count; l++)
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
            Array.Copy(pose, source, count);
            Array.Copy(pose, target, count);
            Sample(animator, current, layer.CurrentTime, source);
            Sample(animator, next, layer.NextTime, target);
            float weight = layer.FadeWeight;
            for (int i = 0; i < count; i++)
                pose[i] = bindings[i].Blend(source[i], target[i], weight);
        }

        for (int i = 0; i < writeOrder.Length; i++)
            bindings[writeOrder[i]].Write(pose[writeOrder[i]]);
    }

    private void BindAll(Animator animator, AnimatorController controller)
    {
        foreach (var layer in controller.Layers)
            foreach (var state in layer.States)
                if (state.Clip is { } clip)
                    SlotsOf(animator, clip);
        bound = true;
    }

    private void Sample(Animator animator, AnimatorState state, float normalizedTime, Vector4[] into)
    {
        if (state.Clip is not { } clip)
            return;
        var slots = SlotsOf(animator, clip);
        float time = clip.TimeAt(normalizedTime);
        var curves = clip.Curves;
        for (int i = 0; i < slots.Length; i++)
            if (slots[i] >= 0)
                into[slots[i]] = bindings[slots[i]].FromCurve(curves[i].Evaluate(time));
    }

    // A clip that gained curves after binding is bound again; its old curves keep their slots.
    private int[] SlotsOf(Animator animator, AnimationClip clip)
    {
        if (slotsByClip.TryGetValue(clip, out var slots) && slots.Length == clip.Curves.Count)
            return slots;
        slots = new int[clip.Curves.Count];
        for (int i = 0; i < slots.Length; i++)
            slots[i] = SlotOf(animator, clip, clip.Curves[i]);
        slotsByClip[clip] = slots;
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
        Grow();
        return slot;
    }

    private void Grow()
    {
        int count = bindings.Count;
        Array.Resize(ref pose, count);
        Array.Resize(ref source, count);
        Array.Resize(ref target, count);
        writeOrder = Enumerable.Range(0, count).OrderBy(i => bindings[i].Property).ToArray();
    }
}
