using Gravewall.Platform;

namespace Gravewall.Tests.Data;

/// <summary>A headless engine with the game's layers named, as the game starts it, ready for a data manager.</summary>
internal static class DataHost
{
    public static HeadlessHost Start(SystemLanguage deviceLanguage = SystemLanguage.English)
    {
        var host = new HeadlessHost(new HeadlessOptions { Seed = 1, Language = deviceLanguage });
        foreach (var (index, name) in GameLayers.Named)
            host.Engine.Physics.Layers.Define(index, name);
        return host;
    }

    /// <summary>A game manager that takes the device's language, then the data manager loading the shipped sheets.</summary>
    public static void LoadGameData()
    {
        new GameObject("GM").AddComponent(new GM { isLanguageTestMode = false });
        new GameObject("DM").AddComponent<DM>();
    }
}
