using Gravewall.Platform;

namespace Gravewall;

/// <summary>What every host does before its first frame: register and build the game's scene.</summary>
public static class GameStartup
{
    public static void LoadInto(GameHost host, string sceneName = GameScene.Name, bool demo = false)
    {
        ConfigureEngine(host.Engine);
        var scene = host.Engine.Scene;
        scene.RegisterScene(GameScene.Name, GameScene.Template);
        scene.RegisterScene(GalleryScene.Name, GalleryScene.Template);
        scene.LoadFirstScene(sceneName);
        if (demo)
            new GameObject("Demo").AddComponent<DemoPlayer>();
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
        string path = DataDirectory.StoreFilePath(dataDir);
        return new FileKeyValueStore(path, log.Warning);
    }
}
