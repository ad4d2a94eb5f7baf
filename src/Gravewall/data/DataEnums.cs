/*
 * Supplies the keys that the sheets must cover: DM.Awake passes every value of both enums to
 * LoadComplete, so a member added without a matching row stops loading with a DataSheetException.
 */
namespace Gravewall;

/// <summary>The five shop items.</summary>
public enum E_ItemInfo
{
    ProhibitOneTurnHeadway = 0,
    Damage2XUp = 1,
    AddOneBall = 2,
    ThunderBolt = 3,
    Push1Line = 4,
}

/// <summary>Ids of the texts of the text sheet.</summary>
public enum E_TextInfo
{
    ItemBuySuccess = 0,
    ItemBuyFail = 1,
    ItemUsed = 2,
    ItemList = 3,
    ItemUseful = 4,
    /// <summary>
    /// Names and explanations alternate in shop item order: item n has its name at 5 + 2n and its
    /// explanation at 6 + 2n, so ThunderBolt, 3, has 11 and 12.
    /// </summary>
    ItemName_ProhibitOneTurnHeadway = 5,
    ItemExplanin_ProhibitOneTurnHeadway = 6,
    ItemName_Damage2XUp = 7,
    ItemExplanin_Damage2XUp = 8,
    ItemName_AddOneBall = 9,
    ItemExplanin_AddOneBall = 10,
    ItemName_ThunderBolt = 11,
    ItemExplanin_ThunderBolt = 12,
    ItemName_Push1Line = 13,
    ItemExplanin_Push1Line = 14,
    BestScore = 15,
    CurrentScore = 16,
    ButtonConfirm = 17,
    ButtonClose = 18,
    ButtonHome = 19,
    ButtonRestart = 20,
    ButtonLeaderBoard = 21,
    ButtonRating = 22,
    GameOverLogo = 23,
    GameOverMessage = 24,
    LobbyMessage = 25,
    MsgWelcome = 26,
    MsgFirstExcute = 27,
    ButtonNameLeaderBoard = 28,
    ButtonNameAssetment = 29,
    ButtonShare = 30,
    ButtonTwitter = 31,
    ButtonFaccBook = 32,
}
