namespace Gravewall.Platform;

/// <summary>Receives a canvas's graphics in draw order, with the groups and clips that hold for each.</summary>
internal interface ICanvasVisitor
{
    void Visit(Graphic graphic, in GroupState groups, ScreenRect? clip);
    void PushClip(ScreenRect clip);
    void PopClip();
}
