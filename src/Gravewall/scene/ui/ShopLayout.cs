using Gravewall.Platform;

namespace Gravewall;

/// <summary>Builds <c>Canvas_Shop</c>: one rounded row per item with its name, explanation, price and buy button.</summary>
public static class ShopLayout
{
    private const float RowGap = 0.015f;

    public static void Build(Transform root)
    {
        // Just under the line-message feed, so purchase messages show over the open shop.
        var (canvas, panel) = WindowFrames.Panel(nameof(Canvas_Shop), WindowOrder.LineMsg - 1, root, new Vector2(500f, 760f));
        var shop = canvas.GameObject.AddComponent<Canvas_Shop>();
        WindowFrames.Title(panel, Words.Pair("ITEM SHOP", "아이템 상점"));
        Slots(panel, new Vector2(0.04f, 0.13f), new Vector2(0.96f, 0.8f));
        shop.Button_Close = UiFactory.Button(UiFactory.At("Button_Close", panel, new Vector2(0.5f, 0.065f), new Vector2(200f, 60f)), E_TextInfo.ButtonClose, UiPalette.ButtonAlt);
        // The box is the dimmed backdrop with the panel, so an item's show on the board is in plain sight while it is hidden.
        shop.Obj_Box = UiFactory.Node("Obj_Box", canvas.Transform).GameObject;
        canvas.Transform.Find("Dim")!.SetParent(shop.Obj_Box.Transform, worldPositionStays: false);
        panel.SetParent(shop.Obj_Box.Transform, worldPositionStays: false);
        // In the board's bottom row, which is empty whenever the shop is open (a zombie there ends the game),
        // so it hides nothing of the item's work and stays clear of the HUD's buttons below. It comes and
        // goes with a holder of its own.
        var confirm = UiFactory.Node("ConfirmButton", canvas.Transform);
        var confirmAt = new Vector2(0f, InGameLayout.BoardBottom + InGameLayout.BoardRowHeight / 2f);
        shop.Button_ConfirmButton = UiFactory.Button(UiFactory.At("Button_ConfirmButton", confirm, new Vector2(0.5f, 0f), new Vector2(220f, 64f), confirmAt), E_TextInfo.ButtonConfirm, UiPalette.Button);
    }

    private static void Slots(RectTransform panel, Vector2 anchorMin, Vector2 anchorMax)
    {
        var box = UiFactory.Node("Box", panel, anchorMin, anchorMax);
        var kinds = Enum.GetValues<E_ItemInfo>();
        float rowHeight = 1f / kinds.Length;
        for (int i = 0; i < kinds.Length; i++)
        {
            float top = 1f - i * rowHeight;
            Slot(box, kinds[i], new Vector2(0f, top - rowHeight + RowGap), new Vector2(1f, top - RowGap));
        }
    }

    private static void Slot(RectTransform box, E_ItemInfo kind, Vector2 anchorMin, Vector2 anchorMax)
    {
        var row = UiFactory.Node($"Canvas_ShopItem_{kind}", box, anchorMin, anchorMax);
        UiFactory.Image(row, UiPalette.Track, UiFactory.PanelTexture);
        var slot = row.GameObject.AddComponent<Canvas_ShopItem>();
        slot.e_ItemInfo = kind;
        slot.Text_Caption = UiFactory.Label(UiFactory.Node("Text_Caption", row, new Vector2(0.04f, 0.58f), new Vector2(0.7f, 0.94f)),
            "", UiPalette.BodySize, UiPalette.Gold, TextAlign.MiddleLeft, wrap: false);
        slot.Text_Content = UiFactory.Label(UiFactory.Node("Text_Content", row, new Vector2(0.04f, 0.06f), new Vector2(0.7f, 0.6f)),
            "", UiPalette.SmallSize * 0.8f, UiPalette.TextDim, TextAlign.UpperLeft, outline: false);
        var buy = UiFactory.Node("Button_Buy", row, new Vector2(0.73f, 0.14f), new Vector2(0.97f, 0.86f));
        slot.Button_Buy = UiFactory.Button(buy, "", UiPalette.Button);
        UiFactory.Image(UiFactory.At("Coin", buy, new Vector2(0f, 0.5f), new Vector2(26f, 26f), new Vector2(22f, 0f)), Color.White, PropArt.Coin);
        slot.Text_Price = UiFactory.Label(UiFactory.Node("Text_Price", buy, new Vector2(0.35f, 0f), new Vector2(0.95f, 1f)),
            "", UiPalette.BodySize, UiPalette.Text, wrap: false);
    }
}
