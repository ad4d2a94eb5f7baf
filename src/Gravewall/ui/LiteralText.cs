using Gravewall.Platform;

namespace Gravewall;

/// <summary>Gives the label on its object the Korean or the English of a fixed pair, once, when created.</summary>
public sealed class LiteralText : Behaviour
{
    public string english = "", korean = "";

    protected override void Awake()
    {
        if (GetComponent<Text>() is { } label)
            label.Content = GM.GetGlobalString(korean, english);
    }
}
