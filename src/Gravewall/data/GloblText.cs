using Gravewall.Platform;

namespace Gravewall;

/// <summary>Gives the label on its object the sheet text of <see cref="e_TextInfo"/>, once, when created.</summary>
public sealed class GloblText : Behaviour
{
    public E_TextInfo e_TextInfo;

    protected override void Awake()
    {
        if (GetComponent<Text>() is { } label)
            label.Content = GameText.Get(e_TextInfo);
    }
}
