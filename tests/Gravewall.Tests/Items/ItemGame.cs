using Gravewall.Platform;
using Gravewall.Tests.Game;

namespace Gravewall.Tests.Items;

/// <summary>The real game with the shop at hand: buying as the shop's buy button does, and the confirm button pressed with the pointer.</summary>
internal sealed class ItemGame
{
    public readonly GameFixture Game = new();

    public PlayerInfo Player => Game.Player;
    public Boarder Board => Game.Board;

    /// <summary>Buys one unit with coins to spare.</summary>
    public ItemMerchandise Buy(E_ItemInfo kind)
    {
        var im = new ItemMerchandise(kind);
        Player.coinCount = 1000;
        Assert.True(Player.BuyMerchandise(im));
        return im;
    }

    /// <summary>Starts the item handling that follows every purchase.</summary>
    public Routine Apply() => Game.Gm.StartRoutine(Game.Gm.ItemCheckCou());

    public (ItemMerchandise Item, Routine Applying) BuyAndApply(E_ItemInfo kind) => (Buy(kind), Apply());

    public IEnumerable<string> Messages => Canvas_LineMsg.inst.lms.Select(m => m.Text_Msg!.Content);

    public bool ConfirmShown => Canvas_Shop.inst.Button_ConfirmButton!.GameObject.ActiveInHierarchy;

    /// <summary>A click on the shop's confirm button, through the pointer like a player's.</summary>
    public void PressConfirm() => Game.Host.Tap(Canvas_Shop.inst.Button_ConfirmButton!);

    /// <summary>A zombie put straight into an empty cell, the way line generation does it.</summary>
    public BoarderItem Zombie(int row, int col, float hp)
    {
        var item = EngineObject.Instantiate(TemplateManager.inst.pBoarderItem!).GetComponent<BoarderItem>()!;
        item.Regen(row, col, 1f, hp, E_BoarderItemType.Zombie, 0);
        Board.boarderItems![row, col] = item;
        return item;
    }

    /// <summary>Every live item with the cell it stands in.</summary>
    public List<(BoarderItem Item, CoordInt Coord)> Items()
    {
        var items = new List<(BoarderItem, CoordInt)>();
        for (int row = 0; row < Board.RowCnt; row++)
            for (int col = 0; col < Board.ColCnt; col++)
                if (Board[row, col] is { } item)
                    items.Add((item, new CoordInt(row, col)));
        return items;
    }

    /// <summary>A volley along the bottom of the board: it hits little, so the board stays as it was.</summary>
    public void PlayQuietTurn()
    {
        Game.Aim(new Vector3(-1f, 0f, 0.05f));
        Game.FinishTurn();
    }
}
