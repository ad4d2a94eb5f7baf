/*
 * Builds the object trees for two kinds of ad and recolours them for each creative. A static
 * factory, Banner or FullScreen, makes an inactive overlay canvas through NewCanvas, fills it with
 * images and labels, and hands the parts that change later to the private constructor. The owning
 * ad then calls Show to paint a creative into those parts and sets Visible to switch the whole
 * tree on or off. One view can serve many creatives, since Show only overwrites colours and text.
 */
namespace Gravewall.Platform;

/// <summary>
/// The pictures of the house ads, made of the UI toolkit's own elements on screen-space canvases that
/// draw over every other canvas and take the pointer first. A full-screen ad covers the whole view with
/// a picture that takes every press, so only its close button answers.
/// </summary>
internal sealed class HouseAdView
{
    public const int BannerSortingOrder = 30_000;
    /// <summary>
    /// One above the banner, so a full-screen ad also covers a banner that is on screen.
    /// </summary>
    public const int FullScreenSortingOrder = 30_001;

    private static readonly Color Backdrop = new(0.02f, 0.03f, 0.04f, 0.92f);
    /// <summary>
    /// Faint white, used both behind the full-screen ad's badge and as the empty part of its
    /// progress bar.
    /// </summary>
    private static readonly Color Track = new(1f, 1f, 1f, 0.16f);

    private readonly Image background;
    private readonly Image accent;
    private readonly Text headline;
    private readonly Text body;
    /// <summary>
    /// Null for a full-screen ad, whose badge keeps its fixed white label on a faint backing.
    /// </summary>
    private readonly Text? badgeLabel;

    private HouseAdView(GameObject root, Image background, Image accent, Text headline, Text body, Text? badgeLabel)
    {
        Root = root;
        // Taken from the background image, so it measures the strip or card and not the canvas
        // that fills the screen.
        Area = background.RectTransform;
        this.background = background;
        this.accent = accent;
        this.headline = headline;
        this.body = body;
        this.badgeLabel = badgeLabel;
    }

    public GameObject Root { get; }

    /// <summary>The ad itself: the banner's strip, or the full-screen ad's card.</summary>
    public RectTransform Area { get; }

    /// <summary>The close button of a full-screen ad.</summary>
    public Button? CloseButton { get; private init; }
    public Text? CloseLabel { get; private init; }

    /// <summary>The countdown line and bar of a rewarded video.</summary>
    public Text? Countdown { get; private init; }
    public Image? Progress { get; private init; }

    /// <summary>
    /// Switches the root object, so every element below it appears or disappears together.
    /// </summary>
    public bool Visible
    {
        get => Root.ActiveSelf;
        set => Root.SetActive(value);
    }

    /// <summary>
    /// Paints the creative but does not make the view visible; the caller sets Visible separately.
    /// </summary>
    public void Show(HouseAdCreative creative)
    {
        background.Color = creative.Background;
        accent.Color = creative.Accent;
        headline.Content = creative.Headline;
        headline.Color = creative.Text;
        body.Content = creative.Body;
        body.Color = creative.Text;
        // The banner's badge is filled with the accent, so its label takes the background colour
        // to stand out on it.
        if (badgeLabel is not null)
            badgeLabel.Color = creative.Background;
        if (Progress is not null)
            Progress.Color = creative.Accent;
    }

    /// <summary>A strip of <paramref name="size"/> canvas units on one edge of the view; presses on it go nowhere else.</summary>
    public static HouseAdView Banner(Vector2 referenceResolution, AdSize size, AdPosition position)
    {
        var root = NewCanvas("HouseAd_Banner", BannerSortingOrder, referenceResolution);
        // Serves as the vertical anchor and pivot alike, so the strip lies flush against its edge;
        // any position other than Bottom goes to the top.
        float edge = position == AdPosition.Bottom ? 0f : 1f;
        bool fullWidth = size.Width == AdSize.FullWidth;
        // At full width the anchors span 0 to 1 and the width of 0 adds nothing to that span;
        // otherwise both anchors sit at 0.5 and the width is the strip's own.
        var strip = UiBuild.Node("Strip", root.Transform, new Vector2(fullWidth ? 0f : 0.5f, edge), new Vector2(fullWidth ? 1f : 0.5f, edge),
            new Vector2(fullWidth ? 0f : size.Width, size.Height), pivot: new Vector2(0.5f, edge));
        var background = UiBuild.Image(strip, Color.White, raycastTarget: true);
        // As wide as the strip is high, which makes the badge a square at the left end.
        var badge = UiBuild.Node("Badge", strip, new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(size.Height, 0f), pivot: new Vector2(0f, 0.5f));
        var accent = UiBuild.Image(badge, Color.White);
        var badgeLabel = UiBuild.Label(UiBuild.Node("Label", badge), "AD", size.Height * 0.36f, Color.Black, TextAlign.MiddleCenter);
        // Text starts 10 units past the badge and ends 10 short of the right edge: a 320 by 50
        // strip gives left = 60 and a text width of 320 - 70 = 250.
        float left = size.Height + 10f;
        var headline = UiBuild.Label(UiBuild.Node("Headline", strip, new Vector2(0f, 0.5f), new Vector2(1f, 1f), new Vector2(-left - 10f, 0f), new Vector2(left, 0f), new Vector2(0f, 0.5f)),
            "", size.Height * 0.4f, Color.White, TextAlign.MiddleLeft);
        var body = UiBuild.Label(UiBuild.Node("Body", strip, new Vector2(0f, 0f), new Vector2(1f, 0.5f), new Vector2(-left - 10f, 0f), new Vector2(left, 0f), new Vector2(0f, 0.5f)),
            "", size.Height * 0.3f, Color.White, TextAlign.MiddleLeft);
        return new HouseAdView(root, background, accent, headline, body, badgeLabel);
    }

    /// <summary>A card over a dark cover of the whole view, with a close button; a rewarded video adds a countdown.</summary>
    public static HouseAdView FullScreen(string name, Vector2 referenceResolution, HouseAdWords words, bool countdown)
    {
        var root = NewCanvas(name, FullScreenSortingOrder, referenceResolution);
        var t = root.Transform;
        // Created before the card and the close button so that it lies beneath them; as a raycast
        // target it catches presses that would otherwise reach the game.
        UiBuild.Image(UiBuild.Node("Cover", t), Backdrop, raycastTarget: true);

        var card = UiBuild.Node("Card", t, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(460f, 600f));
        var background = UiBuild.Image(card, Color.White, Textures.RoundedRect(96, 96, 0.22f));
        // Slicing keeps the rounded corners in shape while the 96-pixel texture stretches to the
        // card's size.
        background.Type = ImageType.Sliced;
        background.SliceBorder = 24f;
        var band = UiBuild.Node("Accent", card, new Vector2(0.1f, 1f), new Vector2(0.9f, 1f), new Vector2(0f, 8f), new Vector2(0f, -200f));
        var accent = UiBuild.Image(band, Color.White);
        var badge = UiBuild.Node("Badge", card, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(56f, 30f), new Vector2(46f, -35f));
        UiBuild.Image(badge, Track);
        UiBuild.Label(UiBuild.Node("Label", badge), "AD", 18f, Color.White, TextAlign.MiddleCenter);
        var headline = UiBuild.Label(UiBuild.Node("Headline", card, new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(-60f, 130f), new Vector2(0f, -125f)),
            "", 40f, Color.White, TextAlign.MiddleCenter);
        // Stretched anchors with a negative size shrink the body to 400 by 270 within the 460 by
        // 600 card, leaving room for the headline above and the countdown below.
        var body = UiBuild.Label(UiBuild.Node("Body", card, new Vector2(0f, 0f), new Vector2(1f, 1f), new Vector2(-60f, -330f), new Vector2(0f, -40f)),
            "", 28f, Color.White, TextAlign.MiddleCenter);

        // A child of the canvas and not of the card, so it stays in the view's top right corner.
        var close = UiBuild.Node("Close", t, new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(130f, 56f), new Vector2(-80f, -44f));
        var closeBack = UiBuild.Image(close, new Color(0.2f, 0.22f, 0.26f), Textures.RoundedRect(96, 96, 0.22f), raycastTarget: true);
        closeBack.Type = ImageType.Sliced;
        closeBack.SliceBorder = 18f;
        var button = close.GameObject.AddComponent<Button>();
        button.TargetGraphic = closeBack;
        // Only the initial text; HouseFullScreenAd writes the current word again at each showing.
        var closeLabel = UiBuild.Label(UiBuild.Node("Label", close), words.Close, 24f, Color.White, TextAlign.MiddleCenter);

        Text? countdownLabel = null;
        Image? progress = null;
        // Without a countdown both stay null, and Show then skips the progress colour.
        if (countdown)
        {
            countdownLabel = UiBuild.Label(UiBuild.Node("Countdown", card, new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(-60f, 40f), new Vector2(0f, 96f)),
                "", 26f, Color.White, TextAlign.MiddleCenter);
            var track = UiBuild.Node("Track", card, new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(-60f, 16f), new Vector2(0f, 50f));
            UiBuild.Image(track, Track);
            progress = UiBuild.Image(UiBuild.Node("Fill", track), Color.White);
            // A filled image is drawn up to FillAmount, which HouseRewardedVideo raises from 0 to
            // 1 as time is watched.
            progress.Type = ImageType.Filled;
            progress.FillAmount = 0f;
        }
        return new HouseAdView(root, background, accent, headline, body, null)
        {
            CloseButton = button,
            CloseLabel = closeLabel,
            Countdown = countdownLabel,
            Progress = progress,
        };
    }

    private static GameObject NewCanvas(string name, int sortingOrder, Vector2 referenceResolution)
    {
        var go = new GameObject(name, withRectTransform: true);
        go.DontDestroyOnLoad();
        // Inactive before any component is added, so nothing shows until Visible is set.
        go.SetActive(false);
        var canvas = go.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.ScreenSpaceOverlay;
        canvas.SortingOrder = sortingOrder;
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = referenceResolution;
        // Weighs width and height equally when scaling from the reference resolution.
        scaler.MatchWidthOrHeight = 0.5f;
        return go;
    }
}
