namespace Gravewall;

/// <summary>The web pages the game links to: the maker's social pages and the store pages.</summary>
public static class MakerAddresses
{
    public const string Twitter = "https://twitter.com/gravewallgame";
    public const string FaceBook = "https://www.facebook.com/gravewallgame";
    public const string GameStorePage = "https://play.google.com/store/apps/details?id=com.gravewall.game";
    public const string DeveloperStorePage = "https://play.google.com/store/apps/developer?id=Gravewall+Games";
    public const string MusicAuthorVideos = "https://www.youtube.com/@gravewallgames";
}
