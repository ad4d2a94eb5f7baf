using Gravewall.Platform;

namespace Gravewall;

/// <summary>One slot of the heart row: an empty heart with the full heart over it as its first child.</summary>
public static class HeartSlotTemplate
{
    public const float Size = 48f;

    public static readonly Template Template = new("HeartSlot", Build);

    public static GameObject Build()
    {
        var slot = UiFactory.Node("HeartSlot", null, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(Size, Size));
        slot.GameObject.Layer = GameLayers.UI;
        UiFactory.Image(slot, Color.White, IconArt.HeartEmpty);
        UiFactory.Image(UiFactory.Node("Heart", slot), Color.White, IconArt.Heart);
        return slot.GameObject;
    }
}
