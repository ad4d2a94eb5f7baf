namespace Gravewall.Platform;

/// <summary>Where audio sources sound. Headless, nothing sounds.</summary>
public interface IAudioOutput
{
}

public sealed class SilentAudioOutput : IAudioOutput
{
}
