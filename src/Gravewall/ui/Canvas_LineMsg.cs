using Gravewall.Platform;

namespace Gravewall;

/// <summary>
/// The feed of short messages: each new one is added after those already showing. Items are built
/// from the scene's item template rather than copied from an item placed in the feed.
/// </summary>
public sealed class Canvas_LineMsg : CanvasWindow<Canvas_LineMsg>
{
    private const int IdWrap = 10_000_000;

    public Transform? ContentTransform;
    public int id = -1;
    public Template? itemTemplate;
    public List<Canvas_LineMsgItem> lms = new();

    protected override void Awake()
    {
        base.Awake();
        if (!IsFirst)
            return;
        Clear();
    }

    public void DrawMsg(string msg, float duration)
    {
        if (duration <= 0f || itemTemplate is null || ContentTransform is null)
            return;
        // The feed switches itself on; it never goes through Show, so isShow stays false.
        if (lms.Count == 0)
            GameObject.SetActive(true);
        id = (id + 1) % IdWrap;
        var item = Instantiate(itemTemplate, ContentTransform).GetComponent<Canvas_LineMsgItem>()!;
        item.Transform.SetAsLastSibling();
        item.DrawMsg(id, msg, duration);
        lms.Add(item);
    }

    public void DeleteMsg(Canvas_LineMsgItem item)
    {
        lms.Remove(item);
        Destroy(item.GameObject);
        if (lms.Count == 0)
            GameObject.SetActive(false);
    }

    /// <summary>Takes every message off the feed, also any item under it that the list lost track of, and switches the feed off.</summary>
    public void Clear()
    {
        id = -1;
        foreach (var item in lms)
            Remove(item);
        lms.Clear();
        foreach (var item in GetComponentsInChildren<Canvas_LineMsgItem>())
            Remove(item);
        GameObject.SetActive(false);
    }

    /// <summary>Switched off at once, so a message sent before the end of the frame is laid out as if the old ones were gone.</summary>
    private static void Remove(Canvas_LineMsgItem item)
    {
        item.GameObject.SetActive(false);
        Destroy(item.GameObject);
    }
}
