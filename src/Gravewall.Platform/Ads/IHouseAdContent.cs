namespace Gravewall.Platform;

/// <summary>
/// What the house ads advertise and the words of their frame. The game supplies its own, in the
/// language and colours it shows, so the ads read like the rest of the game.
/// </summary>
public interface IHouseAdContent
{
    /// <summary>The creative for an ad of <paramref name="format"/> that has just loaded.</summary>
    HouseAdCreative Next(AdFormat format);

    HouseAdWords Words { get; }
}

/// <summary>One house ad: a headline, a line about it, and its colours.</summary>
public sealed record HouseAdCreative(string Headline, string Body, Color Background, Color Accent, Color Text);

/// <summary>The frame's own words. <see cref="RewardIn"/> has a {0} for the whole seconds still to watch.</summary>
public sealed record HouseAdWords(string Close, string RewardIn, string RewardEarned);

/// <summary>The content of a network that nobody has told what to advertise.</summary>
internal sealed class PlainHouseAdContent : IHouseAdContent
{
    private static readonly HouseAdCreative Creative = new("House ad", "Your message here.",
        new Color(0.16f, 0.18f, 0.22f), new Color(0.9f, 0.75f, 0.25f), new Color(0.95f, 0.95f, 0.92f));

    public HouseAdCreative Next(AdFormat format) => Creative;

    public HouseAdWords Words { get; } = new("Close", "Reward in {0}", "Reward earned");
}
