using System.Globalization;

namespace Gravewall;

/// <summary>The sheet's text for an id in the language in use, with {0} filled in where given.</summary>
public static class GameText
{
    public static string Get(E_TextInfo id)
    {
        if (TextInfo.dic is not { } texts || !texts.TryGetValue(id, out var text))
            throw new InvalidOperationException($"The text sheet has no row '{id}'; it must be loaded before texts are shown.");
        return text.GetContent(GM.lang);
    }

    public static string Format(E_TextInfo id, object argument) => string.Format(CultureInfo.InvariantCulture, Get(id), argument);
}
