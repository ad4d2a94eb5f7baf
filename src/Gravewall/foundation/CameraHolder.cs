using Gravewall.Platform;

namespace Gravewall;

/// <summary>A singleton that sits on a camera and keeps it at hand in <see cref="cam"/>.</summary>
public abstract class CameraHolder<T> : SingletonComponent<T> where T : CameraHolder<T>
{
    public Camera? cam;

    protected override void Awake()
    {
        base.Awake();
        if (!IsFirst)
            return;
        cam = GetComponent<Camera>();
    }
}
