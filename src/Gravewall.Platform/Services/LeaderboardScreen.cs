using System.Globalization;

namespace Gravewall.Platform;

/// <summary>
/// The local games service's leaderboard screen: every leaderboard's scores with their dates, the
/// player's best marked, and a close button. It draws over every game window and takes the pointer
/// and the back key while it is open; closing it removes it.
/// </summary>
public sealed class LeaderboardScreen : Behaviour
{
    /// <summary>Above any window a game builds.</summary>
    public const int SortingOrder = 30_000;

    private static readonly Vector2 Reference = new(540f, 960f);
    private static readonly Color Card = Color.FromBytes(246, 247, 249);
    private static readonly Color Ink = Color.FromBytes(32, 36, 40);
    private static readonly Color InkDim = Color.FromBytes(104, 112, 120);
    private static readonly Color Accent = Color.FromBytes(1, 135, 95);
    private static readonly Color RowShade = Color.FromBytes(232, 235, 239);
    private static readonly Color BestShade = Color.FromBytes(255, 226, 140);

    public Button? CloseButton { get; private set; }

    /// <summary>The rows shown, best first, one list per leaderboard: for tests and tools that read the screen.</summary>
    public IReadOnlyDictionary<string, List<LeaderboardScore>> Boards { get; private set; } = new Dictionary<string, List<LeaderboardScore>>();

    /// <summary>The row that carries the player's best mark on each leaderboard that has one.</summary>
    public IReadOnlyDictionary<string, LeaderboardScore> MarkedBest { get; private set; } = new Dictionary<string, LeaderboardScore>();

    public void Close() => Destroy(GameObject);

    // The back key closes the screen and goes no further: the game under it must not open its menu too.
    protected internal override void Update()
    {
        if (Engine.Current.Input.TakeKeyDown(Key.Escape))
            Close();
    }

    /// <summary>Builds the screen, replacing one already open.</summary>
    internal static LeaderboardScreen Open(SortedDictionary<string, List<LeaderboardScore>> boards, string player, bool signedIn, bool korean)
    {
        foreach (var open in FindObjectsByType<LeaderboardScreen>(includeInactive: true))
            DestroyImmediate(open.GameObject);

        var root = new GameObject("LeaderboardScreen", withRectTransform: true);
        root.DontDestroyOnLoad();
        var canvas = root.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.ScreenSpaceOverlay;
        canvas.SortingOrder = SortingOrder;
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = Reference;
        scaler.MatchWidthOrHeight = 0.5f;
        var screen = root.AddComponent<LeaderboardScreen>();
        screen.Boards = boards;

        // The shade takes every touch, so nothing under the screen reacts while it is open.
        Picture(UiBuild.Node("Shade", root.Transform), Color.Black.WithAlpha(0.6f), raycast: true);
        var card = UiBuild.Node("Card", root.Transform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(500f, 800f));
        Picture(card, Card, rounded: true);
        var band = UiBuild.Node("Band", card, new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, 120f), pivot: new Vector2(0.5f, 1f));
        Picture(band, Accent, rounded: true);
        UiBuild.Label(UiBuild.Node("Title", band, new Vector2(0.06f, 0.45f), new Vector2(0.94f, 0.95f)), korean ? "리더보드" : "Leaderboards", 36f, Color.White, TextAlign.MiddleLeft, wrap: false);
        string who = signedIn
            ? korean ? $"{player} 님으로 로그인됨" : $"Signed in as {player}"
            : korean ? $"로그인하지 않음 ({player})" : $"Not signed in ({player})";
        UiBuild.Label(UiBuild.Node("Player", band, new Vector2(0.06f, 0.08f), new Vector2(0.94f, 0.45f)), who, 20f, Color.White.WithAlpha(0.9f), TextAlign.MiddleLeft, wrap: false);
        UiBuild.Label(UiBuild.Node("Where", card, new Vector2(0.06f, 1f), new Vector2(0.94f, 1f), new Vector2(0f, 34f), new Vector2(0f, -140f), new Vector2(0.5f, 1f)),
            korean ? "이 컴퓨터에 저장된 기록입니다" : "Scores kept on this computer", 18f, InkDim, TextAlign.MiddleLeft, wrap: false);

        // Between the heading (175 units from the top) and the close button (115 from the bottom).
        var list = UiBuild.Node("List", card, Vector2.Zero, Vector2.One, new Vector2(-40f, -290f), new Vector2(0f, -30f));
        list.GameObject.AddComponent<RectMask2D>();
        var content = UiBuild.Node("Content", list, new Vector2(0f, 1f), new Vector2(1f, 1f), pivot: new Vector2(0.5f, 1f));
        var layout = content.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 4f;
        layout.ChildForceExpandHeight = false;
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var scroll = list.GameObject.AddComponent<ScrollRect>();
        (scroll.Viewport, scroll.Content, scroll.Horizontal) = (list, content, false);
        Picture(list, Color.White.WithAlpha(0f), raycast: true); // the list's empty space still drags it

        var marked = new Dictionary<string, LeaderboardScore>();
        if (boards.Count == 0)
            Row(content, "Empty", 60f, null, korean ? "아직 기록이 없습니다" : "No scores yet");
        foreach (var (id, scores) in boards)
        {
            Row(content, "Board " + id, 44f, null, id, Accent, 24f);
            Columns(Row(content, "Columns", 30f, null), korean ? ["순위", "플레이어", "점수", "날짜"] : ["#", "Player", "Score", "Date"], InkDim, 17f);
            var best = scores.FirstOrDefault(s => s.Player == player);
            if (best is not null)
                marked[id] = best;
            if (scores.Count == 0)
                Row(content, "Empty", 44f, RowShade, korean ? "아직 기록이 없습니다" : "No scores yet");
            for (int i = 0; i < scores.Count; i++)
            {
                var s = scores[i];
                bool isBest = ReferenceEquals(s, best);
                var row = Row(content, $"Score {i + 1}", 44f, isBest ? BestShade : RowShade);
                Columns(row, [(i + 1).ToString(CultureInfo.InvariantCulture), s.Player, s.Score.ToString(CultureInfo.InvariantCulture),
                    s.Date.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture)], Ink, 21f);
                if (isBest)
                    UiBuild.Label(UiBuild.Node("Best", row, new Vector2(0.4f, 0f), new Vector2(0.55f, 1f)), korean ? "내 최고" : "My best", 15f, Accent, TextAlign.MiddleCenter, wrap: false);
            }
        }
        screen.MarkedBest = marked;

        var close = UiBuild.Node("Close", card, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(220f, 64f), new Vector2(0f, 70f));
        screen.CloseButton = close.GameObject.AddComponent<Button>();
        screen.CloseButton.TargetGraphic = Picture(close, Accent, rounded: true, raycast: true);
        UiBuild.Label(UiBuild.Node("Label", close), korean ? "닫기" : "Close", 26f, Color.White, TextAlign.MiddleCenter, wrap: false);
        screen.CloseButton.OnClick.AddListener(screen.Close);
        return screen;
    }

    /// <summary>A row of the list, with a line of text across it when given.</summary>
    private static RectTransform Row(RectTransform content, string name, float height, Color? shade, string? text = null, Color? ink = null, float size = 20f)
    {
        var row = UiBuild.Node(name, content, size: new Vector2(0f, height));
        row.GameObject.AddComponent<LayoutElement>().PreferredHeight = height;
        if (shade is { } color)
            Picture(row, color, rounded: true);
        if (text is not null)
            UiBuild.Label(UiBuild.Node("Text", row, size: new Vector2(-24f, 0f)), text, size, ink ?? InkDim, TextAlign.MiddleLeft, wrap: false);
        return row;
    }

    /// <summary>Where rank, player, score and date stand in a row; the gap between player and score holds the best mark.</summary>
    private static readonly (float From, float To, TextAlign Align)[] ColumnSpans =
    [
        (0.01f, 0.09f, TextAlign.MiddleCenter),
        (0.11f, 0.4f, TextAlign.MiddleLeft),
        (0.55f, 0.67f, TextAlign.MiddleRight),
        (0.7f, 0.97f, TextAlign.MiddleRight),
    ];

    private static void Columns(RectTransform row, string[] cells, Color ink, float size)
    {
        for (int i = 0; i < cells.Length; i++)
        {
            var (from, to, align) = ColumnSpans[i];
            UiBuild.Label(UiBuild.Node("Cell " + i, row, new Vector2(from, 0f), new Vector2(to, 1f)), cells[i], size, ink, align, wrap: false);
        }
    }

    private static Image Picture(RectTransform rect, Color color, bool rounded = false, bool raycast = false)
    {
        var image = UiBuild.Image(rect, color, raycastTarget: raycast);
        if (rounded)
        {
            image.Texture = Textures.RoundedRect(96, 96, 0.22f);
            image.Type = ImageType.Sliced;
            image.SliceBorder = 14f;
        }
        return image;
    }
}
