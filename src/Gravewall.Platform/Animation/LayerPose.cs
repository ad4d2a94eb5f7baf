namespace Gravewall.Platform;

/// <summary>
/// All that one layer's share of a pose depends on: its states (told apart by the layer's count of
/// state changes, which keeps it free of references to write), the points of their clips sampled (with
/// the clips' curve counts, as a clip may gain curves) and the fade between them. Times compare to the bit.
/// </summary>
internal readonly record struct LayerPose(int States, int CurrentAt, int CurrentCurves, int NextAt, int NextCurves, int Weight)
{
    public static LayerPose Of(LayerPlayer layer)
    {
        var current = layer.Current;
        var next = layer.Next;
        return new LayerPose(layer.States, SampledAt(current, layer.CurrentTime), current?.Clip?.CurveCount ?? 0,
            SampledAt(next, layer.NextTime), next?.Clip?.CurveCount ?? 0,
            next is null ? 0 : BitConverter.SingleToInt32Bits(layer.FadeWeight));
    }

    private static int SampledAt(AnimatorState? state, float normalizedTime) =>
        state?.Clip is { } clip ? BitConverter.SingleToInt32Bits(clip.TimeAt(normalizedTime)) : 0;
}
