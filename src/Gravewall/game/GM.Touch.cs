using Gravewall.Platform;

namespace Gravewall;

public sealed partial class GM
{
    public const float ShotInterval = 0.08f;

    /// <summary>The player may aim now: a game is on, input is open, every ball is home and no dialog is up.</summary>
    public bool CanPlayerAim =>
        GameStep == E_GameStep.InGame && PlayerInfo.IsCanPlayerInput && BallHome.inst.IsReady()
        && !Canvas_ConfirmNoCaption.inst.isShow && !Canvas_ConfirmWithCaption.inst.isShow;

    public void TouchStart(PointerEventData eventData)
    {
        if (PlayerInfo.IsCanPlayerInput && !IsButtonDown && BallHome.inst.IsReady())
            IsButtonDown = true;
    }

    public void TouchDrag(PointerEventData eventData)
    {
        if (!PlayerInfo.IsCanPlayerInput)
            return;
        if (!IsButtonDown && !BallHome.inst.IsReady())
            return;
        IsButtonDown = true;
        IsDragged = true;
        var (start, end) = BoardPoints(eventData);
        BallHome.inst.SightLineDraw(start, end);
    }

    public void TouchEnd(PointerEventData eventData)
    {
        if (PlayerInfo.IsCanPlayerInput && IsButtonDown && IsDragged && BallHome.inst.IsReady())
        {
            var home = BallHome.inst;
            home.SightLineDisable();
            var (start, end) = BoardPoints(eventData);
            if (end.Z > BallHome.pos.Z)
            {
                home.SightLineGetAvaliableDir(start, end, out var dir);
                // A release where the drag began has no direction; firing it would launch balls that never come home.
                if (dir != Vector3.Zero)
                {
                    Canvas_InGame.inst.HideShopButton();
                    home.Shoot(ShotInterval, dir);
                }
            }
        }
        IsButtonDown = false;
        IsDragged = false;
    }

    /// <summary>The press point and the current point on the board plane at the ball home's height.</summary>
    private (Vector3 Start, Vector3 End) BoardPoints(PointerEventData eventData)
    {
        float y = BallHome.pos.Y;
        var start = OrnUtil.ScreenPointToWorld(mainCam!, eventData.PressPosition, y) with { Y = y };
        var end = OrnUtil.ScreenPointToWorld(mainCam!, eventData.Position, y) with { Y = y };
        return (start, end);
    }
}
