namespace Gravewall;

/// <summary>
/// What a label built in the scene says: a sheet text, a Korean and English pair, or the same text in
/// both languages (also the empty text that the code fills in later). The language is known only once
/// the game manager exists, so sheet texts and pairs are applied by a component when the label is created.
/// </summary>
public readonly record struct Words(string English, string Korean, E_TextInfo? Sheet = null)
{
    public static Words Pair(string english, string korean) => new(english, korean);

    public static implicit operator Words(string text) => new(text, text);

    public static implicit operator Words(E_TextInfo sheet) => new("", "", sheet);

    /// <summary>Puts the words on a label: at once when they are the same in both languages, by a component otherwise.</summary>
    internal void ApplyTo(Platform.Text label)
    {
        if (Sheet is { } id)
            label.GameObject.AddComponent<GloblText>().e_TextInfo = id;
        else if (English != Korean)
        {
            var pair = label.GameObject.AddComponent<LiteralText>();
            (pair.english, pair.korean) = (English, Korean);
        }
        else
            label.Content = English;
    }
}
