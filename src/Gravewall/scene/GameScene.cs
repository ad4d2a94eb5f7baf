using Gravewall.Platform;

namespace Gravewall;

/// <summary>Everything the game starts with, built in code: what a scene file would hold.</summary>
public static class GameScene
{
    public const string Name = "Game";

    public static readonly Template Template = new(Name, Build);

    private static GameObject Build()
    {
        var root = new GameObject(Name);

        var templates = new GameObject("TemplateManager");
        templates.AddComponent<TemplateManager>();

        SceneCameras.BuildMain();
        SceneCameras.BuildUi();
        BoardBackdrop.Build();
        Walls.Build();
        new GameObject("UIRoot", withRectTransform: true);
        return root;
    }
}
