/*
 * Keeps two fixed word lists and draws from them through a property each, with a new random index
 * on every read, so nothing is remembered between draws and a word may repeat.
 */
using Gravewall.Platform;

namespace Gravewall;

/// <summary>The words of praise and of blame the game picks from at random.</summary>
public sealed partial class DM
{
    public static readonly string[] AwesomeWords =
    [
        "Surprising", "Amazing", "Astonishing", "Astounding", "Shocking", "Startling", "Marvelous", "Excellent",
        "Magnificent", "Great", "Superb", "Fine", "Splendid", "Grand", "Honorable", "Respectable", "Admirable",
        "Worthy", "Praiseworthy", "Nice", "Cool", "Lovely", "Fabulous", "Fashionable", "Stylish", "Blissful",
        "Entrancing", "Huge", "Immense", "Awesome", "Intensive", "Powerful", "Strong", "Outstanding", "Remarkable",
        "Colossal", "Enormous", "Exceptional", "Unlimited", "Supreme", "Best", "Special", "Particular", "Unique",
        "Legendary", "Absolute",
    ];

    public static readonly string[] WrongWords =
    [
        "Wrong", "Erroneous", "Mistaken", "Amiss", "Inappropriate", "Inadequate", "Unsuitable", "Unfit", "Maladapted", "Bad",
    ];

    /// <summary>
    /// Each read draws again, so code that needs the same word twice must keep it in a local. The
    /// bound comes from the array's length, so words can be added or removed without changing this
    /// line.
    /// </summary>
    public static string AwesomeWordRandom => AwesomeWords[EngineRandom.Range(0, AwesomeWords.Length)];

    public static string WrongWordRandom => WrongWords[EngineRandom.Range(0, WrongWords.Length)];
}
