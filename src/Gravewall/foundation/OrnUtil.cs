using Gravewall.Platform;

namespace Gravewall;

/// <summary>Camera and screen arithmetic that fits the board to any screen and maps touches onto it.</summary>
public static class OrnUtil
{
    /// <summary>The orthographic half-height at which <paramref name="screenWorldWidth"/> world units fill the screen width; -1 for a perspective camera.</summary>
    public static float GetOrthographicSize(Camera refCamera, float screenWorldWidth)
    {
        if (!refCamera.Orthographic)
            return -1f;
        return screenWorldWidth / refCamera.Aspect * 0.5f;
    }

    /// <summary>Where the ray through a screen point meets the horizontal plane y = <paramref name="targetHeight"/>.</summary>
    public static Vector3 ScreenPointToWorld(Camera refCamera, Vector2 mouseScreenPos, float targetHeight)
    {
        var ray = refCamera.ScreenPointToRay(new Vector3(mouseScreenPos, 0f));
        float t = (targetHeight - ray.Origin.Y) / ray.Direction.Y;
        return ray.Origin + ray.Direction * t;
    }

    /// <summary>
    /// Where a point of a screen element meets the horizontal plane y = <paramref name="targetHeight"/> as
    /// <paramref name="refCamera"/> sees it; <paramref name="at"/> is in the element's size from its bottom left, the middle by default.
    /// </summary>
    public static Vector3 UiPointToWorld(Camera refCamera, RectTransform element, Vector2? at = null, float targetHeight = 0f)
    {
        var box = element.GetScreenRect();
        var point = at ?? new Vector2(0.5f, 0.5f);
        return ScreenPointToWorld(refCamera, new Vector2(box.X + box.Width * point.X, box.Y + box.Height * point.Y), targetHeight);
    }

    /// <summary>(left x, bottom y, right x, top y) of the view in world units.</summary>
    public static Vector4 GetWorldConner(Camera referenceCamera)
    {
        var (bottomLeft, topRight) = ViewCorners(referenceCamera);
        return new Vector4(bottomLeft.X, bottomLeft.Y, topRight.X, topRight.Y);
    }

    /// <summary>(left, top, right, bottom) of the view in world units.</summary>
    public static Vector4 GetWorldConnerRect(Camera referenceCamera)
    {
        var (bottomLeft, topRight) = ViewCorners(referenceCamera);
        return new Vector4(bottomLeft.X, topRight.Y, topRight.X, bottomLeft.Y);
    }

    private static (Vector3 BottomLeft, Vector3 TopRight) ViewCorners(Camera camera) =>
        (camera.ViewportToWorldPoint(Vector3.Zero), camera.ViewportToWorldPoint(new Vector3(1f, 1f, 0f)));

    /// <summary>The whole part of log2(n) for n of at least 1; -1 for smaller n, which have none.</summary>
    public static int PowerOf2(int n)
    {
        if (n < 1)
            return -1;
        int halvings = 0;
        while (n != 1)
        {
            n >>= 1;
            halvings++;
        }
        return halvings;
    }
}
