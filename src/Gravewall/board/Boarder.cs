using Gravewall.Platform;

namespace Gravewall;

/// <summary>
/// The board: a grid of board items lying in the X-Z plane, row 0 nearest the player. A cell is empty
/// when it holds nothing or an item whose object has been destroyed. Moves and the thunderbolt strike
/// live in the partial files beside this one.
/// </summary>
public sealed partial class Boarder : SingletonComponent<Boarder>
{
    /// <summary>What <see cref="GetNextEmptyRow"/> answers when there is no free row above a cell.</summary>
    public const int NoRow = int.MinValue;

    public List<PoolSystem<Bolt>> poolbolts = new(4);
    public PoolSystem<Bolt>? poolBoltGreen;
    public PoolSystem<Bolt>? poolBoltRed;
    public PoolSystem<Bolt>? poolBoltBlue;
    public PoolSystem<Bolt>? poolBoltPurple;
    public GameObject? backGroundSprite;

    public float CellSize { get; private set; }
    public float CellSizeHalf { get; private set; }
    public int RowCnt { get; private set; }
    public int ColCnt { get; private set; }

    public Vector3 leftBottomPos;
    public BoarderItem?[,]? boarderItems;

    public float BoardWidth { get; private set; }
    public float BoardWidthHalf { get; private set; }
    public float BoardHeight { get; private set; }
    public float BoardHeightHalf { get; private set; }

    public List<BoarderItem> moveItems = new();
    public List<BoarderItem> backItems = new();

    protected override void Start() => CreateBoltPools();

    public void InitBoard(int rowCnt, int colCnt, float cellSize, Vector3 leftBottomPos)
    {
        Clear();
        GameObject.SetActive(true);
        Transform.Position = Vector3.Zero;

        CellSize = cellSize;
        CellSizeHalf = cellSize * 0.5f;
        RowCnt = rowCnt;
        ColCnt = colCnt;
        this.leftBottomPos = leftBottomPos;

        BoardWidth = colCnt * cellSize;
        BoardWidthHalf = BoardWidth * 0.5f;
        BoardHeight = rowCnt * cellSize;
        BoardHeightHalf = BoardHeight * 0.5f;

        boarderItems = new BoarderItem?[rowCnt, colCnt];
        backGroundSprite?.SetActive(true);
    }

    /// <summary>The live item in a cell, or null when the cell is empty.</summary>
    public BoarderItem? this[int row, int col] => boarderItems![row, col] is { } item && item.Exists() ? item : null;

    public BoarderItem? this[CoordInt coord] => this[coord.row, coord.col];

    public bool IsValidCoord(int row, int col) => row >= 0 && row < RowCnt && col >= 0 && col < ColCnt;

    public bool IsValidCoord(CoordInt coord) => IsValidCoord(coord.row, coord.col);

    public Vector3 GetCellWorldPos(int row, int col) => new(
        leftBottomPos.X + CellSize * col + CellSizeHalf,
        leftBottomPos.Y,
        leftBottomPos.Z + CellSize * row + CellSizeHalf);

    public Vector3 GetCellWorldPos(CoordInt coord) => GetCellWorldPos(coord.row, coord.col);

    public int GetIndexFromCoord(int row, int col) => row * ColCnt + col;

    public List<int> CollectEmpty(int rowIndex)
    {
        var empty = new List<int>(ColCnt);
        for (int col = 0; col < ColCnt; col++)
            if (this[rowIndex, col] is null)
                empty.Add(col);
        return empty;
    }

    public bool HasEmptyCell(int rowIndex)
    {
        for (int col = 0; col < ColCnt; col++)
            if (this[rowIndex, col] is null)
                return true;
        return false;
    }

    /// <summary>Removes every board item in the scene, also those that already left the grid, and drops the grid.</summary>
    public void Clear()
    {
        foreach (var item in FindObjectsByType<BoarderItem>(includeInactive: true))
        {
            // A glide still under way must not write itself into the next board before the object goes.
            item.StopAllRoutines();
            Destroy(item.GameObject);
        }
        boarderItems = null;
    }

    /// <summary>Fills empty cells of a row in random order: zombies first, then blocks; the rest stay empty.</summary>
    public void RegenLine(int rowIndex, int zombieCnt, int blockCnt, int maxHp)
    {
        var templates = TemplateManager.inst;
        var columns = CollectEmpty(rowIndex);
        Shuffle.Do(columns);
        int blocks = 0;
        for (int i = 0; i < columns.Count; i++)
        {
            int col = columns[i];
            BoarderItem? item;
            if (i < zombieCnt)
            {
                int typeOrder = EngineRandom.Range(0, templates.pZombies.Length);
                item = Instantiate(templates.pBoarderItem!).GetComponent<BoarderItem>()!;
                item.Regen(rowIndex, col, 1f, maxHp, E_BoarderItemType.Zombie, typeOrder);
            }
            else if (blocks < blockCnt && templates.pBlocks.Length > 0)
            {
                blocks++;
                int typeOrder = EngineRandom.Range(0, templates.pBlocks.Length);
                item = Instantiate(templates.pBlocks[typeOrder]).GetComponent<BoarderItem>()!;
                item.Regen(rowIndex, col, 1f, maxHp, E_BoarderItemType.Block, typeOrder);
            }
            else
            {
                continue;
            }
            boarderItems![rowIndex, col] = item;
        }
    }

    /// <summary>
    /// The highest row of the unbroken run of empty cells straight above <paramref name="baseCoord"/>,
    /// never the top row; <see cref="NoRow"/> when the cell above is taken or there is no room.
    /// </summary>
    public CoordInt GetNextEmptyRow(CoordInt baseCoord)
    {
        int found = NoRow;
        for (int row = baseCoord.row + 1; row < RowCnt - 1 && this[row, baseCoord.col] is null; row++)
            found = row;
        return new CoordInt(found, baseCoord.col);
    }

    /// <summary>Lost when a zombie stands in the bottom row; other kinds there do not count.</summary>
    public bool IsGameOver()
    {
        for (int col = 0; col < ColCnt; col++)
            if (this[0, col] is { itemType: E_BoarderItemType.Zombie })
                return true;
        return false;
    }

    /// <summary>Frees the cell of a dying item, if the cell still holds that very item.</summary>
    internal void Vacate(BoarderItem item)
    {
        if (boarderItems is { } grid && IsValidCoord(item.coord) && grid[item.coord.row, item.coord.col] == item)
            grid[item.coord.row, item.coord.col] = null;
    }
}
