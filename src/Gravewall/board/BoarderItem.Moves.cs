using System.Collections;
using Gravewall.Platform;

namespace Gravewall;

public sealed partial class BoarderItem
{
    public const float WalkCrossFadeSeconds = 0.1f;

    /// <summary>Starts the glide to a cell; false, and nothing done, when the cell is off the board.</summary>
    public bool MoveTo(int targetRow, int targetCol, float speed)
    {
        if (targetRow < 0 || targetCol < 0 || targetRow >= board!.RowCnt || targetCol >= board.ColCnt)
            return false;
        coord = new CoordInt(targetRow, targetCol);
        StartRoutine(MoveToCou(targetRow, targetCol, speed));
        return true;
    }

    /// <summary>Glides to the cell at constant pace along a slight arc, walking on the way, and reports arrival.</summary>
    public IEnumerator MoveToCou(int targetRow, int targetCol, float speed)
    {
        var start = Transform.Position;
        var target = board!.GetCellWorldPos(targetRow, targetCol) with { Y = start.Y };
        float duration = Vector3.Distance(start, target) / speed;
        float elapsed = 0f;
        if (IsZombieWithModel)
            zc!.Animator?.CrossFadeInFixedTime(DM.id_Walk, WalkCrossFadeSeconds, 0);

        while (true)
        {
            elapsed += Time.DeltaTime;
            // A glide of no length is over at once rather than dividing by zero.
            float t = duration > 0f ? elapsed / duration : 1f;
            Transform.Position = t >= 1f ? target : VectorSlerp.Between(start, target, t);
            if (t >= 1f)
                break;
            yield return null;
        }

        if (IsZombieWithModel)
            zc!.Animator?.CrossFadeInFixedTime(DM.id_Idle, WalkCrossFadeSeconds, 0);
        board.MoveCompleteCallback(this);
    }
}
