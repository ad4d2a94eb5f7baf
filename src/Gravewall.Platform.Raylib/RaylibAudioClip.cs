using Gravewall.Platform;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Gravewall.Platform.Raylib;

/// <summary>
/// One clip on the device: its samples as 16-bit PCM (for streams) and a loaded sound whose aliases
/// let several one-shot voices of the clip sound at once. Aliases share the sound's data and are
/// reused once their voice ends.
/// </summary>
internal sealed class RaylibAudioClip : IDisposable
{
    private readonly Stack<Sound> idle = new();
    private readonly List<Sound> aliases = new();
    private Sound? sound;

    public RaylibAudioClip(AudioClip clip)
    {
        SampleRate = clip.SampleRate;
        Pcm = new short[clip.SampleCount];
        var samples = clip.Samples;
        for (int i = 0; i < samples.Length; i++)
            Pcm[i] = (short)MathF.Round(samples[i] * short.MaxValue);
    }

    public int SampleRate { get; }

    public short[] Pcm { get; }

    public Sound RentSound()
    {
        if (idle.TryPop(out var reused))
            return reused;
        var alias = RL.LoadSoundAlias(sound ??= LoadSound());
        aliases.Add(alias);
        return alias;
    }

    public void ReturnSound(Sound alias) => idle.Push(alias);

    private unsafe Sound LoadSound()
    {
        fixed (short* data = Pcm)
        {
            // The sound copies the data, so pinning it for this call is enough. Mono: a frame is a sample.
            var wave = new Wave { SampleCount = (uint)Pcm.Length, SampleRate = (uint)SampleRate, SampleSize = 16, Channels = 1, Data = data };
            return RL.LoadSoundFromWave(wave);
        }
    }

    public void Dispose()
    {
        foreach (var alias in aliases)
            RL.UnloadSoundAlias(alias);
        aliases.Clear();
        idle.Clear();
        if (sound is { } loaded)
            RL.UnloadSound(loaded);
        sound = null;
    }
}
