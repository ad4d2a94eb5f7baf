namespace Gravewall.Platform;

/// <summary>Drives the frames of one engine; a backend decides where the frames' lengths come from.</summary>
public abstract class GameHost
{
    protected GameHost(EngineServices services) => Engine = new Engine(services);

    public Engine Engine { get; }

    public bool QuitRequested => Engine.Device.QuitRequested;

    public void RunFrame(float realDelta) => Engine.RunFrame(realDelta);
}
