namespace Gravewall;

/// <summary>
/// A notice with one OK button. It has no state of its own: the scene gives it its words and makes
/// its button close it.
/// </summary>
public sealed class Canvas_Ok : CanvasWindow<Canvas_Ok>
{
    protected override void Awake()
    {
        base.Awake();
        if (!IsFirst)
            return;
        HideBase();
    }
}
