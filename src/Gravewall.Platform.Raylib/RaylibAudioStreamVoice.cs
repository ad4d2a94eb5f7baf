using Gravewall.Platform;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Gravewall.Platform.Raylib;

/// <summary>
/// A looping source fed to the device in chunks that wrap from the clip's end to its start, so the
/// loop has no gap. Each chunk must fill one half of the stream's buffer exactly, hence the fixed
/// buffer size; at 44.1 kHz a half lasts about 0.19 s, which rides out a slow frame.
/// </summary>
internal sealed class RaylibAudioStreamVoice : RaylibAudioVoice
{
    private const int ChunkFrames = 8192;

    private readonly RaylibAudioClip clip;
    private readonly AudioStream stream;
    private readonly short[] chunk = new short[ChunkFrames];
    private int cursor;

    public RaylibAudioStreamVoice(RaylibAudioClip clip)
    {
        this.clip = clip;
        RL.SetAudioStreamBufferSizeDefault(ChunkFrames);
        stream = RL.LoadAudioStream((uint)clip.SampleRate, 16, 1);
        RL.SetAudioStreamBufferSizeDefault(0);
    }

    public override void Start()
    {
        Feed();
        RL.PlayAudioStream(stream);
    }

    public override void Apply(AudioSource source)
    {
        RL.SetAudioStreamVolume(stream, source.AudibleVolume);
        RL.SetAudioStreamPitch(stream, source.Pitch);
    }

    /// <summary>The source decides when a loop ends (its loop turned off and the pass ran out).</summary>
    public override bool Update(AudioSource source)
    {
        if (!Paused)
            Feed();
        return Paused || source.IsPlaying;
    }

    private unsafe void Feed()
    {
        var pcm = clip.Pcm;
        // Two halves at most: a device that drains faster than real time must not keep us here.
        for (int half = 0; half < 2 && RL.IsAudioStreamProcessed(stream); half++)
        {
            for (int filled = 0; filled < ChunkFrames;)
            {
                int run = Math.Min(ChunkFrames - filled, pcm.Length - cursor);
                pcm.AsSpan(cursor, run).CopyTo(chunk.AsSpan(filled));
                filled += run;
                cursor = (cursor + run) % pcm.Length;
            }
            fixed (short* data = chunk)
                RL.UpdateAudioStream(stream, data, ChunkFrames);
        }
    }

    protected override void OnPause() => RL.PauseAudioStream(stream);

    protected override void OnResume() => RL.ResumeAudioStream(stream);

    public override void Dispose()
    {
        RL.StopAudioStream(stream);
        RL.UnloadAudioStream(stream);
    }
}
