/*
 * Places a text at a world point, moves or animates it, and ends it after a set time. Regen does
 * the whole set-up in one call: it activates the object, fills the label, starts the chosen motion
 * and then schedules the chosen ending. The motion comes first because a clip's length can replace
 * the duration the ending uses.
 */
using System.Collections;
using Gravewall.Platform;

namespace Gravewall;

/// <summary>A short text that pops up at a point of the world and then removes or hides itself.</summary>
public sealed class FloatingTextOverlay : Behaviour
{
    public enum E_AnimationType
    {
        UpRoutine = 0,
        Animation_A = 1,
        Animation_B = 2,
        Animation_C = 3,
    }

    public enum E_EndType
    {
        None = 0,
        Disable = 1,
        Destroy = 2,
    }

    public const float RiseSpeed = 200f;

    public Animator? Animator_TextMsg;
    public Canvas? canvas;
    public RectTransform? rCanvas;
    public RectTransform? rAniParent;
    public Text? Text_Msg;

    public void Regen(string msg, E_EndType endType, float duration, Camera? targetCam, Vector3 worldPos, E_AnimationType aniType, Vector2 randomRange)
    {
        // An ending of Disable leaves the object off, so a reused text must be switched on again
        // first.
        GameObject.SetActive(true);
        if (canvas is not null)
            canvas.WorldCamera = targetCam;
        if (Text_Msg is not null)
            Text_Msg.Content = msg;
        // The offset is added exactly as passed, with no random draw here: (1, 2) moves the text
        // by 1 and 2 units.
        if (rAniParent is not null)
            rAniParent.Position = worldPos + new Vector3(randomRange.X, randomRange.Y, 0f);

        switch (aniType)
        {
            case E_AnimationType.UpRoutine:
                StartRoutine(IeAni());
                break;
            case E_AnimationType.Animation_A when Animator_TextMsg is not null:
                // A clip length above zero overrides the caller's duration; otherwise that
                // duration stands.
                float clip = Animator_TextMsg.CurrentClipLength(0);
                if (clip > 0f)
                    duration = clip;
                Animator_TextMsg.Play(DM.strPopupText01, 0, 0f);
                break;
        }

        switch (endType)
        {
            case E_EndType.Destroy:
                Destroy(GameObject, duration);
                break;
            case E_EndType.Disable:
                Invoke(Voke, duration);
                break;
        }
    }

    public IEnumerator IeAni()
    {
        // The loop has no exit of its own, and it yields first, so the first shift comes on a
        // later frame.
        while (true)
        {
            yield return null;
            // Scaling by the frame time keeps the speed even: a frame of 0.02 s rises 4 units.
            if (rAniParent is not null)
                rAniParent.AnchoredPosition += new Vector2(0f, RiseSpeed * Time.DeltaTime);
        }
    }

    public void Voke() => GameObject.SetActive(false);
}
