using Gravewall.Platform;

namespace Gravewall;

/// <summary>Builds <c>Canvas_Heart</c>: a row of five hearts, three of them full, on a backing over the board's top row, where the score bar also goes.</summary>
public static class HeartLayout
{
    private const int Slots = 5, Full = 3;

    public static void Build(Transform root)
    {
        var canvas = UiFactory.ScreenCanvas(nameof(Canvas_Heart), WindowOrder.Heart, root);
        var window = canvas.GameObject.AddComponent<Canvas_Heart>();
        window.OBJ_HeartExplosionAddTemplate = HeartBurstTemplates.Add;
        window.OBJ_HeartExplosionDecTemplate = HeartBurstTemplates.Dec;
        window.slotTemplate = HeartSlotTemplate.Template;

        // The row's backing is the holder itself, so it keeps its place while the slots are rebuilt.
        var holder = UiFactory.Node("OBJ_ItemHolder", canvas.Transform, new Vector2(0f, 1f), new Vector2(0f, 1f),
            new Vector2(Canvas_Heart.RowWidth(Slots), HeartSlotTemplate.Size + 12f), new Vector2(10f, -124f), new Vector2(0f, 0.5f));
        UiFactory.Image(holder, UiPalette.Panel.WithAlpha(0.92f), UiFactory.PanelTexture);
        window.OBJ_ItemHolder = holder.GameObject;
        window.heartItems = new GameObject[Slots];
        for (int i = 0; i < Slots; i++)
        {
            var slot = HeartSlotTemplate.Build();
            slot.Transform.SetParent(holder, worldPositionStays: false);
            ((RectTransform)slot.Transform).AnchoredPosition = Canvas_Heart.SlotPosition(i);
            window.heartItems[i] = slot.Transform.GetChild(0).GameObject;
            window.heartItems[i].SetActive(i < Full);
        }
        (window.maxHeartCount, window.currentHeartCount) = (Slots, Full);
    }
}
