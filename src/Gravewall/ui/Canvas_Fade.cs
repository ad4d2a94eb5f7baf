using System.Collections;
using Gravewall.Platform;

namespace Gravewall;

/// <summary>
/// A full-screen fade that covers a change of scene: it darkens, loads the scene, and clears again,
/// in real time so it also runs while the game is paused. It lives under the UI root, which outlasts
/// the scene it replaces.
/// </summary>
public sealed class Canvas_Fade : CanvasWindow<Canvas_Fade>
{
    public Image? IMG_FadeMask;

    // A fade under way must not be cut short when the game hides its windows for a new mode.
    protected override void Start() => CanvasRoot.HideAll -= Hide;

    public void SceneChange(string sceneName, float duringTime, Action? endCallback)
    {
        ShowBase();
        StopAllRoutines();
        StartRoutine(FadeAndChangeIenum(sceneName, duringTime, endCallback));
    }

    public IEnumerator FadeAndChangeIenum(string sceneName, float duringTime, Action? endCallback)
    {
        float halfTime = duringTime * 0.5f;
        float passedTime = 0f;
        while (passedTime < halfTime)
        {
            passedTime += Time.UnscaledDeltaTime;
            SetMask(Fraction(passedTime, halfTime));
            yield return null;
        }
        LoadScene(sceneName);
        endCallback?.Invoke();
        while (passedTime <= duringTime)
        {
            passedTime += Time.UnscaledDeltaTime;
            SetMask(1f - Fraction(passedTime - halfTime, halfTime));
            yield return null;
        }
        HideBase();
    }

    /// <summary>How far into a half of the fade: clamped to [0, 1], and a half of no length is over at once.</summary>
    private static float Fraction(float passed, float half) => half > 0f ? Math.Clamp(passed / half, 0f, 1f) : 1f;

    private void SetMask(float alpha)
    {
        if (IMG_FadeMask is not null)
            IMG_FadeMask.Alpha = alpha;
        Transform.SetAsLastSibling();
    }

    /// <summary>A name no scene answers to is reported, and the fade clears over the scene there is rather than staying dark.</summary>
    private static void LoadScene(string sceneName)
    {
        var scene = Engine.Current.Scene;
        if (scene.HasScene(sceneName))
            scene.LoadScene(sceneName);
        else
            Engine.Current.Log.Warning($"there is no scene '{sceneName}' to fade into; the fade clears over the current one");
    }
}
