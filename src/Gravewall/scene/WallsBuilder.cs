using Gravewall.Platform;

namespace Gravewall;

/// <summary>
/// The box the balls fly in: "Wall" on the sides and the top, "WallHome" along the bottom. The home
/// wall's top face is the home line itself, so a ball resting at home touches it.
/// </summary>
public static class WallsBuilder
{
    public static void Build()
    {
        const float t = SceneLayout.WallThickness;
        const float left = SceneLayout.BoardLeft, right = -SceneLayout.BoardLeft;
        const float bottom = SceneLayout.BoardBottom, top = SceneLayout.BoardTop;
        const float spanZ = top - bottom + 2f * t, spanX = right - left + 2f * t;
        const float middleZ = (top + bottom) / 2f;

        Wall("Wall", GameLayers.Wall, new Vector3(left - t / 2f, 0f, middleZ), new Vector3(t, 1f, spanZ));
        Wall("Wall", GameLayers.Wall, new Vector3(right + t / 2f, 0f, middleZ), new Vector3(t, 1f, spanZ));
        Wall("Wall", GameLayers.Wall, new Vector3(0f, 0f, top + t / 2f), new Vector3(spanX, 1f, t));
        Wall("WallHome", GameLayers.WallHome, new Vector3(0f, 0f, bottom - t / 2f), new Vector3(spanX, 1f, t));
    }

    private static void Wall(string name, int layer, Vector3 centre, Vector3 size)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = centre;
        go.AddComponent<BoxCollider>().Size = size;
    }
}
