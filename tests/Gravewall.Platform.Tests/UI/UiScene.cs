namespace Gravewall.Platform.Tests.UI;

/// <summary>
/// A headless engine with an event system, and helpers that build UI placed in screen pixels (a canvas
/// without a scaler on the default 540 x 960 screen has one unit per pixel) and drive the pointer.
/// </summary>
internal sealed class UiScene
{
    public UiScene(int width = 540, int height = 960)
    {
        Host = new HeadlessHost(new HeadlessOptions { Seed = 1, ScreenWidth = width, ScreenHeight = height });
        Events = new GameObject("event system").AddComponent<EventSystem>();
    }

    public HeadlessHost Host { get; }
    public EventSystem Events { get; }

    /// <summary>What each click listener heard, as "name" per click.</summary>
    public List<string> Clicks { get; } = new();

    public static Canvas Canvas(string name = "canvas", int sortingOrder = 0)
    {
        var canvas = new GameObject(name, withRectTransform: true).AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An element whose bottom-left corner is at (<paramref name="x"/>, <paramref name="y"/>) from its parent's bottom-left corner.</summary>
    public static RectTransform Element(string name, Component parent, float x, float y, float width, float height)
    {
        var rect = (RectTransform)new GameObject(name, withRectTransform: true).Transform;
        rect.SetParent(parent.Transform, worldPositionStays: false);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = new Vector2(x, y);
        rect.SizeDelta = new Vector2(width, height);
        return rect;
    }

    public static Image Image(string name, Component parent, float x, float y, float width, float height) =>
        Element(name, parent, x, y, width, height).GameObject.AddComponent<Image>();

    /// <summary>An image with a button that adds its name to <see cref="Clicks"/> when clicked.</summary>
    public Button Button(string name, Component parent, float x, float y, float width, float height)
    {
        var button = Image(name, parent, x, y, width, height).GameObject.AddComponent<Button>();
        button.OnClick.AddListener(() => Clicks.Add(name));
        return button;
    }

    public void Tap(float x, float y)
    {
        Host.PointerDown(new Vector2(x, y));
        Host.PointerUp(new Vector2(x, y));
        Host.Step();
    }

    public void Press(float x, float y)
    {
        Host.PointerDown(new Vector2(x, y));
        Host.Step();
    }

    public void MoveTo(float x, float y)
    {
        Host.PointerMove(new Vector2(x, y));
        Host.Step();
    }

    public void Release(float x, float y)
    {
        Host.PointerUp(new Vector2(x, y));
        Host.Step();
    }

    /// <summary>The name of the object that would take the pointer at a point, or null.</summary>
    public string? Under(float x, float y) => Events.Raycast(new Vector2(x, y))?.Name;

    public DrawList Draw() => Host.Engine.Rendering.BuildFrame();
}
