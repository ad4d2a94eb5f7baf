using Gravewall.Platform;

namespace Gravewall;

/// <summary>
/// A row of hearts with bursts for a heart gained or lost. No flow of the game opens it. Slots are
/// built from the scene's slot template rather than copied from a slot placed in the row.
/// </summary>
public sealed class Canvas_Heart : CanvasWindow<Canvas_Heart>
{
    /// <summary>Distance between the middles of two slots, in canvas units.</summary>
    public const float SlotSpacing = 54f;

    /// <summary>Room between the row's ends and its first and last slots.</summary>
    public const float RowPadding = 8f;

    public Template? OBJ_HeartExplosionAddTemplate;
    public Template? OBJ_HeartExplosionDecTemplate;
    public GameObject? OBJ_ItemHolder;
    public Template? slotTemplate;
    public GameObject[] heartItems = [];
    public int maxHeartCount;
    public int currentHeartCount;

    public int MaxHeartCount => maxHeartCount;
    public int CurrentHeartCount => currentHeartCount;

    protected override void Awake()
    {
        base.Awake();
        if (!IsFirst)
            return;
        HideBase();
    }

    /// <summary>Where slot <paramref name="index"/> sits in the row, from the row's left end.</summary>
    public static Vector2 SlotPosition(int index) => new(RowPadding + (index + 0.5f) * SlotSpacing, 0f);

    /// <summary>How long the row is with <paramref name="count"/> slots; its backing grows to the right.</summary>
    public static float RowWidth(int count) => 2f * RowPadding + count * SlotSpacing;

    public void SetMaxHeartCount(int wantedCount, bool bIsFullFill)
    {
        if (wantedCount < 0 || OBJ_ItemHolder is null || slotTemplate is null)
            return;
        maxHeartCount = wantedCount;
        var holder = OBJ_ItemHolder.Transform;
        for (int i = 0; i < holder.ChildCount; i++)
            Destroy(holder.GetChild(i).GameObject);
        var row = (RectTransform)holder;
        row.SizeDelta = row.SizeDelta with { X = RowWidth(maxHeartCount) };
        heartItems = new GameObject[maxHeartCount];
        for (int i = 0; i < maxHeartCount; i++)
        {
            var slot = Instantiate(slotTemplate, holder);
            slot.SetActive(true);
            ((RectTransform)slot.Transform).AnchoredPosition = SlotPosition(i);
            heartItems[i] = slot.Transform.GetChild(0).GameObject;
            heartItems[i].SetActive(false);
        }
        SetCurrentHeartCount(bIsFullFill ? maxHeartCount : currentHeartCount);
    }

    public void SetCurrentHeartCount(int wantCnt)
    {
        if (wantCnt < 0)
            return;
        currentHeartCount = Math.Min(wantCnt, maxHeartCount);
        for (int i = 0; i < heartItems.Length; i++)
            heartItems[i].SetActive(i < currentHeartCount);
    }

    /// <summary>Kept for a record that would carry hearts; the player record has none.</summary>
    public void ChangeCurrentHeartCount(PlayerInfo pInfo) { }

    public void HeartAddExplosion(Vector3 explosionWorldPos)
    {
        Burst(OBJ_HeartExplosionAddTemplate, explosionWorldPos);
        SM.inst.PlaySfx_HeartUp();
    }

    public void HeartDecExplosion(Vector3 explosionWorldPos) => Burst(OBJ_HeartExplosionDecTemplate, explosionWorldPos);

    /// <summary>A lost-heart burst on the board, under the heart at <paramref name="playerHeartCnt"/> (held to the row).</summary>
    public void HeartDecExplosion(int playerHeartCnt)
    {
        if (heartItems.Length == 0 || GM.inst.mainCam is not { } camera)
            return;
        int index = Math.Clamp(playerHeartCnt, 0, heartItems.Length - 1);
        HeartDecExplosion(OrnUtil.UiPointToWorld(camera, (RectTransform)heartItems[index].Transform));
    }

    /// <summary>The bursts keep their size on the screen whatever the board's view.</summary>
    private static void Burst(Template? template, Vector3 worldPos)
    {
        if (template is null || GM.inst.mainCam is not { } camera)
            return;
        var burst = Instantiate(template, worldPos, Quaternion.Identity);
        burst.Transform.LocalScale *= camera.OrthographicSize / 10f;
    }
}
