/*
 * Assembles the home screen on one canvas and stores its controls in Canvas_Lobby's fields. Build
 * lays an opaque backdrop first and the texts, game-type card and buttons after it, so they draw
 * on top. BuildModeCard fills the card, and GridButtonAt places the small buttons by column index
 * and row height. An animator on the canvas, fed by the lazily built Pulse controller, then keeps
 * the Play button moving.
 */
using Gravewall.Platform;

namespace Gravewall;

/// <summary>
/// Builds <c>Canvas_Lobby</c>: the night over the wall, the title and the best days, the game-type
/// card, a big Play button and the other buttons in a grid of two rows.
/// </summary>
public static class LobbyLayout
{
    public const float PulseSeconds = 1.6f;

    private static readonly Vector2 GridButton = new(118f, 64f);
    /// <summary>
    /// Column centres as fractions of the width: on 540 units they lie about 131 apart, which
    /// leaves roughly 13 between buttons 118 wide. A wider GridButton needs a new spacing here.
    /// </summary>
    private static readonly float[] GridColumns = [0.135f, 0.378f, 0.622f, 0.865f];
    private const float GridTopRow = 0.205f, GridBottomRow = 0.115f;

    public static void Build(Transform root)
    {
        var canvas = UiFactory.ScreenCanvas(nameof(Canvas_Lobby), WindowOrder.Lobby, root);
        var t = canvas.Transform;
        var lobby = canvas.GameObject.AddComponent<Canvas_Lobby>();

        // Opaque: the board and its ground stay out of sight behind the home screen.
        UiFactory.Image(UiFactory.Node("Backdrop", t), Color.White, LobbyArt.Backdrop, raycastTarget: true);
        UiFactory.Label(UiFactory.Node("Title", t, new Vector2(0.04f, 0.80f), new Vector2(0.96f, 0.90f)), "GRAVEWALL", 66f, UiPalette.Gold, wrap: false);
        UiFactory.Label(UiFactory.Node("Text_LobbyMessage", t, new Vector2(0.06f, 0.72f), new Vector2(0.94f, 0.80f)), E_TextInfo.LobbyMessage, UiPalette.SmallSize, UiPalette.Text);
        lobby.Text_MaxSurvivorDay = UiFactory.Label(UiFactory.Node("Text_MaxSurvivorDay", t, new Vector2(0.1f, 0.655f), new Vector2(0.9f, 0.715f)),
            "", UiPalette.TitleSize * 0.8f, UiPalette.Gold, wrap: false);

        BuildModeCard(lobby, t);

        // The name matters beyond lookup: the Pulse clip finds this button by the path
        // "Button_Play" below the canvas, so renaming or nesting it would stop the pulse.
        lobby.Button_Play = UiFactory.Button(UiFactory.At("Button_Play", t, new Vector2(0.5f, 0.335f), new Vector2(330f, 96f)),
            Words.Pair("PLAY", "게임 시작"), UiPalette.Button, UiPalette.TitleSize);

        lobby.Button_Help = GridButtonAt("Button_Help", t, 0, GridTopRow, Words.Pair("Help", "도움말"));
        lobby.BTN_Setting = GridButtonAt("BTN_Setting", t, 1, GridTopRow, Words.Pair("Settings", "설정"));
        lobby.BTN_LeaderBoard_Google = GridButtonAt("BTN_LeaderBoard_Google", t, 2, GridTopRow, E_TextInfo.ButtonNameLeaderBoard);
        lobby.BTN_Assetment = GridButtonAt("BTN_Assetment", t, 3, GridTopRow, E_TextInfo.ButtonNameAssetment);
        lobby.BTN_ShareAvata = GridButtonAt("BTN_ShareAvata", t, 0, GridBottomRow, E_TextInfo.ButtonShare);
        lobby.BTN_Twitter = GridButtonAt("BTN_Twitter", t, 1, GridBottomRow, E_TextInfo.ButtonTwitter);
        lobby.BTN_FaceBook = GridButtonAt("BTN_FaceBook", t, 2, GridBottomRow, E_TextInfo.ButtonFaccBook);
        lobby.Button_AD = GridButtonAt("Button_AD", t, 3, GridBottomRow, Words.Pair("Watch Ad", "광고 보기"));
        // The count is a child of the ad button, anchored to its top right corner, so it moves
        // with the button; Button_AD has to be assigned before this line.
        lobby.Text_ItemCount = UiFactory.Label(UiFactory.At("Text_ItemCount", lobby.Button_AD.Transform, new Vector2(1f, 1f), new Vector2(40f, 24f), new Vector2(-14f, -6f)),
            "", UiPalette.SmallSize * 0.8f, UiPalette.Gold, wrap: false);

        lobby.ANI_ani = canvas.GameObject.AddComponent<Animator>();
        lobby.ANI_ani.Controller = Pulse.Value;
        // Unscaled time keeps the button pulsing even while the game's time scale is zero or sped
        // up.
        lobby.ANI_ani.UpdateMode = AnimatorUpdateMode.UnscaledTime;
    }

    /// <summary>The game-type card: a picture between two arrows, with the type's name and what it is.</summary>
    private static void BuildModeCard(Canvas_Lobby lobby, Transform t)
    {
        // The card fills 0.43 to 0.635 of the height, between the Play button centred at 0.335 and
        // the best-days text that starts at 0.655.
        var card = UiFactory.Node("GameType", t, new Vector2(0.08f, 0.43f), new Vector2(0.92f, 0.635f));
        UiFactory.Image(card, UiPalette.Panel.WithAlpha(0.88f), UiFactory.PanelTexture);
        // Each arrow is centred 40 units in from its edge and is 56 wide, so it covers 12 to 68.
        // The texts start at 0.2 of the card, about 91 on a 540-unit screen, and stay clear of it.
        lobby.Button_LeftTurn = UiFactory.Button(UiFactory.At("Button_LeftTurn", card, new Vector2(0f, 0.5f), new Vector2(56f, 72f), new Vector2(40f, 0f)), "<", UiPalette.ButtonAlt, UiPalette.TitleSize);
        lobby.Button_RightTurn = UiFactory.Button(UiFactory.At("Button_RightTurn", card, new Vector2(1f, 0.5f), new Vector2(56f, 72f), new Vector2(-40f, 0f)), ">", UiPalette.ButtonAlt, UiPalette.TitleSize);
        // Classic is the only type there is to play: the arrows show greyed, so they do not invite a press that does nothing.
        lobby.Button_LeftTurn.Interactable = lobby.Button_RightTurn.Interactable = false;
        // Hung from the card's top edge, the picture covers 12 to 100 units below it.
        lobby.Image_GameTypeImage = UiFactory.Image(UiFactory.At("Image_GameTypeImage", card, new Vector2(0.5f, 1f), new Vector2(88f, 88f), new Vector2(0f, -56f)), Color.White);
        lobby.Image_GameTypeImage.Sprite = LobbyArt.ClassicMode;
        lobby.Text_ModeName = UiFactory.Label(UiFactory.Node("Text_ModeName", card, new Vector2(0.2f, 0.26f), new Vector2(0.8f, 0.46f)),
            Words.Pair("CLASSIC", "클래식"), UiPalette.BodySize, UiPalette.Gold, wrap: false);
        lobby.Text_ModeDescription = UiFactory.Label(UiFactory.Node("Text_ModeDescription", card, new Vector2(0.2f, 0.05f), new Vector2(0.8f, 0.27f)),
            Words.Pair("Survive as many days as you can", "최대한 오래 살아남으세요"), UiPalette.SmallSize * 0.85f, UiPalette.TextDim);
        // The lobby also holds a sprite per game type; the classic one is the same picture the
        // card starts with.
        lobby.Sprite_ClassicMode = LobbyArt.ClassicMode;
        lobby.Sprite_DoubleMode = LobbyArt.DoubleMode;
        lobby.Sprite_TimeLimitMode = LobbyArt.TimeLimitMode;
    }

    /// <summary>
    /// The column must be 0 to 3, an index into GridColumns, while the row is already a fraction of
    /// the height.
    /// </summary>
    private static Button GridButtonAt(string name, Transform t, int column, float row, Words label) =>
        UiFactory.Button(UiFactory.At(name, t, new Vector2(GridColumns[column], row), GridButton), label, UiPalette.ButtonAlt, UiPalette.SmallSize);

    /// <summary>The lobby's one move, playing by itself: the Play button breathes, to draw the eye.</summary>
    private static readonly Lazy<AnimatorController> Pulse = new(() =>
    {
        var c = new AnimatorController("Lobby");
        // The scale runs from 1 to 1.05 at 0.8 s and back to 1 at 1.6 s; equal first and last keys
        // let the loop restart without a jump.
        c.AddState("Idle", new AnimationClip("Idle", PulseSeconds, loop: true)
            .Scale("Button_Play", [(0f, 1f), (PulseSeconds * 0.5f, 1.05f), (PulseSeconds, 1f)], Ease.InOut));
        return c;
    });
}
