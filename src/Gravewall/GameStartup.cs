using Gravewall.Platform;

namespace Gravewall;

/// <summary>What every host does before its first frame: register and build the game's scene.</summary>
public static class GameStartup
{
    /// <summary>The game's name: the window's title and its folder in the user's data folder.</summary>
    public const string GameName = "Gravewall";

    /// <param name="showFrameRate">Show the frame-rate overlay from the start instead of waiting for F3.</param>
    /// <param name="showAd">Show an ad of this kind as soon as one has loaded, to look at it.</param>
    public static void LoadInto(GameHost host, string sceneName = GameScene.Name, bool demo = false, string? openWindow = null,
        bool showFrameRate = false, AdFormat? showAd = null)
    {
        ConfigureEngine(host.Engine);
        var scene = host.Engine.Scene;
        scene.RegisterScene(GameScene.Name, GameScene.Template);
        scene.RegisterScene(GalleryScene.Name, GalleryScene.Template);
        scene.LoadFirstScene(sceneName);
        if (demo)
            new GameObject("Demo").AddComponent<DemoPlayer>();
        if (openWindow is not null)
            new GameObject("WindowOpener").AddComponent<WindowOpener>().windowName = openWindow;
        if (showFrameRate)
            OrnFrameCounter.inst?.SetShown(true);
        if (showAd is { } format)
            new GameObject("AdShowcase").AddComponent<AdShowcase>().format = format;
    }

    /// <summary>The project-wide settings a scene file would assume: layer names, which layers meet, and a physics grid of board cells.</summary>
    private static void ConfigureEngine(Engine engine)
    {
        engine.Physics.GridCellSize = GM.BoardCellSize;
        foreach (var (index, name) in GameLayers.Named)
            engine.Physics.Layers.Define(index, name);
        engine.Physics.IgnoreLayerCollision(GameLayers.Ball, GameLayers.Ball);
    }

    /// <summary>The player's store: the save file in the data folder, or in <paramref name="dataDir"/> when given.</summary>
    public static IKeyValueStore OpenStore(string? dataDir, Log log)
    {
        string path = DataDirectory.StoreFilePath(GameName, dataDir);
        return new FileKeyValueStore(path, log.Warning);
    }
}
