/*
 * Sets up two orthographic cameras at the same height, rotation and size, so the board and the
 * screens share one framing. BuildMain draws every layer but UI and BuildUi draws only UI, so the
 * two masks must stay complements or something is drawn twice or not at all. The callers receive
 * the root object; the item camera hangs below the main one and follows its view.
 */
using Gravewall.Platform;

namespace Gravewall;

/// <summary>The main camera over the board with its board-item UI camera, and the camera of the screens.</summary>
public static class SceneCameras
{
    public const string BoarderItemUICamName = "BoarderItemUICam";

    public static readonly Color Backdrop = Color.FromBytes(14, 17, 22);

    public static GameObject BuildMain()
    {
        var go = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        go.Transform.Position = SceneLayout.MainCameraPosition;
        go.Transform.Rotation = Rotations.Euler(90f, 0f, 0f);
        var camera = go.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 2.69f;
        camera.ClearColor = Backdrop;
        camera.CullingMask = ~(1 << GameLayers.UI);

        var itemUi = new GameObject(BoarderItemUICamName);
        itemUi.Transform.SetParent(go.Transform, worldPositionStays: false);
        var itemCamera = itemUi.AddComponent<Camera>();
        itemCamera.Orthographic = true;
        itemCamera.Depth = 1f;
        // An empty mask matches no layer.
        itemCamera.CullingMask = 0; // it only lends its view to the world-space hit-point labels
        return go;
    }

    public static GameObject BuildUi()
    {
        var go = new GameObject("UICamera");
        go.Transform.Position = SceneLayout.MainCameraPosition;
        go.Transform.Rotation = Rotations.Euler(90f, 0f, 0f);
        var camera = go.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 2.69f;
        // Above the item camera's depth of 1, so the screens lie over the board.
        camera.Depth = 10f;
        camera.CullingMask = 1 << GameLayers.UI;
        go.AddComponent<UICamera>();
        return go;
    }
}
