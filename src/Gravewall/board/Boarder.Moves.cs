using System.Collections;
using Gravewall.Platform;

namespace Gravewall;

public sealed partial class Boarder
{
    public const float MoveStaggerSeconds = 0.01f;
    public const float PushSpeed = 1.5f;
    public const string OffBoardLogLine = "b = False";

    /// <summary>Starts the advance; items always keep their column, so <paramref name="relativeCol"/> has no effect.</summary>
    public void MoveItems(int relativeRow, int relativeCol, float speed) => StartRoutine(MoveItemsCou(relativeRow, relativeCol, speed));

    /// <summary>
    /// Hands every item a move by <paramref name="relativeRow"/> rows, in random order, a moment apart.
    /// Moving items stay out of the grid until they arrive; callers wait on <see cref="IsMoveDone"/>.
    /// </summary>
    public IEnumerator MoveItemsCou(int relativeRow, int relativeCol, float speed)
    {
        moveItems.Clear();
        backItems.Clear();
        var grid = boarderItems!;
        for (int row = 0; row < RowCnt; row++)
            for (int col = 0; col < ColCnt; col++)
                if (this[row, col] is { } item)
                {
                    grid[row, col] = null;
                    moveItems.Add(item);
                }
        Shuffle.Do(moveItems);

        var stagger = new WaitForSeconds(MoveStaggerSeconds);
        foreach (var item in moveItems.ToArray())
        {
            if (!item.MoveTo(item.coord.row + relativeRow, item.coord.col, speed))
            {
                Engine.Current.Log.Info(OffBoardLogLine);
                // It stays where it was and counts as arrived, so the turn never waits for it.
                MoveCompleteCallback(item);
            }
            yield return stagger;
        }
    }

    public void MoveCompleteCallback(BoarderItem bi)
    {
        backItems.Add(bi);
        boarderItems![bi.coord.row, bi.coord.col] = bi;
    }

    public bool IsMoveDone() => backItems.Count == moveItems.Count;

    public Routine PushFirstLine() => StartRoutine(PushFirstLineCou());

    /// <summary>Pushes the front item of every column back up to just below the next item of its column.</summary>
    public IEnumerator PushFirstLineCou()
    {
        var fronts = new List<BoarderItem>(ColCnt);
        for (int col = 0; col < ColCnt; col++)
            for (int row = 0; row < RowCnt; row++)
                if (this[row, col] is { } front)
                {
                    fronts.Add(front);
                    break;
                }

        moveItems.Clear();
        backItems.Clear();
        var grid = boarderItems!;
        foreach (var item in fronts)
        {
            var target = GetNextEmptyRow(item.coord);
            if (target.row <= item.coord.row)
                continue;
            grid[item.coord.row, item.coord.col] = null;
            grid[target.row, target.col] = item;
            item.MoveTo(target.row, target.col, PushSpeed);
            moveItems.Add(item);
        }

        while (!IsMoveDone())
            yield return null;
    }
}
