using Gravewall.Platform;

namespace Gravewall;

/// <summary>The main camera over the board with its board-item UI camera and sky, and the camera of the screens.</summary>
public static class CamerasBuilder
{
    public const string BoarderItemUICamName = "BoarderItemUICam";

    public static readonly Color Backdrop = Color.FromBytes(14, 17, 22);

    /// <summary>The night over the graveyard in play, bottom to top: ground mist, dusk, then violet under the moon.</summary>
    public static readonly GradientColorKey[] Sky =
    [
        new(Color.FromBytes(20, 27, 26), 0f),
        new(Color.FromBytes(30, 30, 48), 0.5f),
        new(Color.FromBytes(48, 36, 76), 1f),
    ];

    /// <summary>The fitted size on the portrait reference screen; the game manager fits it to the real screen on its first frame.</summary>
    public const float ReferenceOrthographicSize = GM.ScreenWorldWidth / (540f / 960f) * 0.5f;

    public static GameObject BuildMain()
    {
        var camera = OverBoard("Main Camera", depth: 0f, cullingMask: ~(1 << GameLayers.UI));
        camera.GameObject.Tag = Camera.MainCameraTag;
        camera.ClearColor = Backdrop;
        camera.GameObject.AddComponent<SkyGradientBackground>().ColorKeys = Sky;

        var itemUi = new GameObject(BoarderItemUICamName);
        itemUi.Transform.SetParent(camera.Transform, worldPositionStays: false);
        var itemCamera = itemUi.AddComponent<Camera>();
        itemCamera.Orthographic = true;
        itemCamera.Depth = 1f;
        itemCamera.CullingMask = 0; // it only lends its view to the world-space hit-point labels
        return camera.GameObject;
    }

    public static GameObject BuildUi()
    {
        var camera = OverBoard("UICamera", depth: 10f, cullingMask: 1 << GameLayers.UI);
        camera.GameObject.AddComponent<UICamera>();
        return camera.GameObject;
    }

    /// <summary>An orthographic camera looking straight down on the board from the shared viewpoint.</summary>
    private static Camera OverBoard(string name, float depth, int cullingMask)
    {
        var go = new GameObject(name);
        go.Transform.Position = SceneLayout.MainCameraPosition;
        go.Transform.Rotation = Rotations.Euler(90f, 0f, 0f);
        var camera = go.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = ReferenceOrthographicSize;
        camera.Depth = depth;
        camera.CullingMask = cullingMask;
        return camera;
    }
}
