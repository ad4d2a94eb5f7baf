using Gravewall.Platform;

namespace Gravewall;

/// <summary>Builds <c>Canvas_Setting</c>, the settings panel.</summary>
public static class SettingLayout
{
    public static void Build(Transform root)
    {
        var (canvas, panel) = WindowFrames.Panel(nameof(Canvas_Setting), WindowOrder.Panels, root, new Vector2(440f, 420f));
        var window = canvas.GameObject.AddComponent<Canvas_Setting>();
        WindowFrames.Title(panel, Words.Pair("SETTINGS", "설정"));
        window.Animator_Open = WindowAnimations.AddTo(canvas.GameObject);
    }
}
