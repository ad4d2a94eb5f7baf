using System.Collections;
using Gravewall.Platform;

namespace Gravewall;

/// <summary>The board: an 8 x 6 grid of board items in the X-Z plane.</summary>
public sealed class Boarder : SingletonComponent<Boarder>
{
    public GameObject? backGroundSprite;
    public BoarderItem?[,]? boarderItems;
    public List<BoarderItem> moveItems = new();
    public List<BoarderItem> backItems = new();

    public float CellSize { get; private set; }
    public int RowCnt { get; private set; }
    public int ColCnt { get; private set; }

    public void InitBoard(int rowCnt, int colCnt, float cellSize, Vector3 leftBottomPos) => throw new NotImplementedException();
    public void Clear() => throw new NotImplementedException();
    public void RegenLine(int rowIndex, int zombieCnt, int blockCnt, int maxHp) => throw new NotImplementedException();
    public IEnumerator MoveItemsCou(int relativeRow, int relativeCol, float speed) => throw new NotImplementedException();
    public bool IsMoveDone() => throw new NotImplementedException();
    public bool IsGameOver() => throw new NotImplementedException();
    public IEnumerator PushFirstLineCou() => throw new NotImplementedException();
    public IEnumerator BoltBombCou(int boltCount) => throw new NotImplementedException();
}
