using Gravewall.Platform;

namespace Gravewall;

/// <summary>Builds <c>Canvas_Logo</c>: the night over the wall, a zombie's face, the game's name and the touch-to-start button.</summary>
public static class LogoLayout
{
    public static void Build(Transform root)
    {
        var canvas = UiFactory.ScreenCanvas(nameof(Canvas_Logo), WindowOrder.Logo, root);
        var logo = canvas.GameObject.AddComponent<Canvas_Logo>();
        var t = canvas.Transform;
        // Opaque and taking the pointer: nothing of the game shows or answers through the logo.
        UiFactory.Image(UiFactory.Node("Backdrop", t), CamerasBuilder.Backdrop, raycastTarget: true);
        logo.IMG_Fg = UiFactory.Image(UiFactory.Node("IMG_Fg", t), Color.White, LogoArt.Night);
        logo.IMG_Face = UiFactory.Image(UiFactory.At("IMG_Face", t, new Vector2(0.5f, 0.66f), new Vector2(200f, 200f)), Color.White, ZombieArt.Head(ZombieLook.All[0]));
        logo.TXT_Logo = UiFactory.Label(UiFactory.At("TXT_Logo", t, new Vector2(0.5f, 0.5f), new Vector2(520f, 110f)),
            Words.Pair("GRAVEWALL", "그레이브월"), UiPalette.TitleSize * 1.8f, UiPalette.Gold, wrap: false);
        logo.BTN_TouchToStart = UiFactory.Button(UiFactory.At("BTN_TouchToStart", t, new Vector2(0.5f, 0.36f), new Vector2(300f, 72f)),
            Words.Pair("Touch to Start", "터치하여 시작"), UiPalette.Button);
    }
}
