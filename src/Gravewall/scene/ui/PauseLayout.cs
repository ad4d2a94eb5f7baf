using Gravewall.Platform;

namespace Gravewall;

/// <summary>Builds <c>Canvas_Pause</c>, the pause panel.</summary>
public static class PauseLayout
{
    public static void Build(Transform root)
    {
        var (canvas, panel) = WindowFrames.Panel(nameof(Canvas_Pause), WindowOrder.Panels, root, new Vector2(400f, 300f));
        var window = canvas.GameObject.AddComponent<Canvas_Pause>();
        WindowFrames.Title(panel, Words.Pair("PAUSE", "일시 정지"));
        window.Button_Resume = UiFactory.Button(UiFactory.At("Button_Resume", panel, new Vector2(0.5f, 0.3f), new Vector2(200f, 64f)), Words.Pair("Resume", "계속하기"), UiPalette.Button);
        window.Animator_Open = WindowAnimations.AddTo(canvas.GameObject);
    }
}
