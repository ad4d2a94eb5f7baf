namespace Gravewall;

/// <summary>Which screens draw over which: later ones cover earlier ones and take the pointer first.</summary>
public static class WindowOrder
{
    public const int TouchMask = 0;
    public const int Lobby = 5;
    public const int InGame = 10;
    public const int Coin = 11;
    public const int Score = 12;
    public const int Heart = 13;
    public const int LineMsg = 20;
    public const int Shop = 30;
    public const int GameOver = 40;
    public const int Panels = 50;

    /// <summary>The credits open over the settings panel, which stays open beneath.</summary>
    public const int Credit = 55;
    public const int Dialogs = 60;
    public const int Ok = 61;
    public const int Logo = 90;
    public const int Fade = 100;
}
