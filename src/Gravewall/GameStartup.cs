using Gravewall.Platform;

namespace Gravewall;

/// <summary>What every host does before its first frame: register and build the game's scene.</summary>
public static class GameStartup
{
    public static void LoadInto(GameHost host)
    {
        var scene = host.Engine.Scene;
        scene.RegisterScene(GameScene.Name, GameScene.Template);
        scene.LoadFirstScene(GameScene.Name);
    }

    /// <summary>The player's store: the save file in the data folder, or in <paramref name="dataDir"/> when given.</summary>
    public static IKeyValueStore OpenStore(string? dataDir, Log log)
    {
        string path = DataDirectory.StoreFilePath(dataDir);
        return new FileKeyValueStore(path, log.Warning);
    }
}
