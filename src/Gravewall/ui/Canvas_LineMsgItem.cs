/*
 * Runs one message through its life as a frame-by-frame routine. DrawMsg stores the values and
 * starts the routine, which moves the alpha up, holds it, moves it down and finally hands the item
 * to the feed's DeleteMsg, which destroys it. The three phases share passTime, so each resets it
 * first.
 */
using System.Collections;
using Gravewall.Platform;

namespace Gravewall;

/// <summary>One message of the feed: fades in, stays, fades out in game time and asks the feed to remove it.</summary>
public sealed class Canvas_LineMsgItem : Behaviour, IComparable<Canvas_LineMsgItem>, IComparer<Canvas_LineMsgItem>
{
    public const float startingTime = 0.25f;

    public CanvasGroup? CanvasGroup_Cg;
    public Text? Text_Msg;
    public int id;
    public float passTime;
    public float duration;

    public void DrawMsg(int id, string msg, float duration)
    {
        // Nothing is stored or started here, so an item refused this way never reaches the
        // DeleteMsg call that ends the routine.
        if (duration <= 0f)
            return;
        this.id = id;
        this.duration = duration;
        if (Text_Msg is not null)
            Text_Msg.Content = msg;
        GameObject.SetActive(true);
        StartRoutine(DrawMsgCou());
    }

    private IEnumerator DrawMsgCou()
    {
        passTime = 0f;
        SetAlpha(0f);
        while (passTime < startingTime)
        {
            yield return null;
            passTime += Time.DeltaTime;
            // Skips the frame that overshoots: with 0.1 s frames alpha goes 0.4, 0.8, and then the
            // line after the loop sets exactly 1.
            if (passTime < startingTime)
                SetAlpha(passTime / startingTime);
        }
        passTime = 0f;
        SetAlpha(1f);
        while (passTime < duration)
        {
            yield return null;
            passTime += Time.DeltaTime;
        }
        passTime = 0f;
        while (passTime < startingTime)
        {
            yield return null;
            passTime += Time.DeltaTime;
            if (passTime < startingTime)
                SetAlpha(1f - passTime / startingTime);
        }
        Canvas_LineMsg.inst.DeleteMsg(this);
    }

    private void SetAlpha(float a)
    {
        if (CanvasGroup_Cg is not null)
            CanvasGroup_Cg.Alpha = a;
    }

    public int CompareTo(Canvas_LineMsgItem? other) => Compare(this, other);

    /// <summary>
    /// Orders by id, with null counted as id 0, so null ties with the feed's first message.
    /// </summary>
    public int Compare(Canvas_LineMsgItem? x, Canvas_LineMsgItem? y) => Math.Sign((x?.id ?? 0).CompareTo(y?.id ?? 0));
}
