namespace Gravewall.Platform;

/// <summary>The system clipboard.</summary>
public interface IClipboard
{
    void SetText(string text);
}

/// <summary>A clipboard that only keeps the last text, where there is no system one (headless runs, tests).</summary>
public sealed class MemoryClipboard : IClipboard
{
    public string Text { get; private set; } = "";

    public void SetText(string text) => Text = text;
}
