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

    public void Clear()
    {
        id = -1;
        foreach (var item in lms)
            Destroy(item.GameObject);
        lms.Clear();
        GameObject.SetActive(false);
    }
}
