using Gravewall.Platform;

namespace Gravewall;

/// <summary>What the data manager loads when it is created: the physics layers the balls care about, then the two sheets.</summary>
public sealed partial class DM
{
    private static readonly EngineLocal<int> wallHomeLayer = new(0);
    private static readonly EngineLocal<int> ballMask = new(0);

    /// <summary>The sheet files, by name in the game's assets folder.</summary>
    public string TextInfoSheet = GameAssets.TextInfoSheet;
    public string ItemInfoSheet = GameAssets.ItemInfoSheet;

    /// <summary>Enemy records set with the scene; the game reads none of them.</summary>
    public List<EnemyInfo> enemyInfos = new();

    /// <summary>The web pages the game links to, set with the scene from the build's settings.</summary>
    public string STR_Twitter = "", STR_FaceBookAddress = "", STR_AssetmentAddress = "", STR_OtherGameAddress = "";

    /// <summary>The layer of the wall along the player's side.</summary>
    public static int layerWallHome
    {
        get => wallHomeLayer.Value;
        private set => wallHomeLayer.Value = value;
    }

    /// <summary>The layers the aiming line stops at.</summary>
    public static int layerMaskToBall
    {
        get => ballMask.Value;
        private set => ballMask.Value = value;
    }

    /// <summary>Texts first: item rows take their names from the text table. Each sheet must hold every id the game looks up.</summary>
    protected override void Awake()
    {
        base.Awake();
        if (!IsFirst)
            return;
        layerWallHome = Engine.Current.Physics.Layers.NameToLayer("WallHome");
        layerMaskToBall = LayerMask.GetMask("WallHome", "Wall", "Zombie", "BoarderItem");
        TextInfo.LoadComplete(GameAssets.ReadSheet(TextInfoSheet), TextInfoSheet, Enum.GetValues<E_TextInfo>());
        ItemInfo.LoadComplete(GameAssets.ReadSheet(ItemInfoSheet), ItemInfoSheet, Enum.GetValues<E_ItemInfo>());
    }
}
