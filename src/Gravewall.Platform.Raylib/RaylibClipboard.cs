using RL = Raylib_cs.Raylib;

namespace Gravewall.Platform.Raylib;

/// <summary>The system clipboard, reached through the open window.</summary>
internal sealed class RaylibClipboard : IClipboard
{
    public void SetText(string text) => RL.SetClipboardText(text);
}
