using System.Collections;
using Gravewall.Platform;

namespace Gravewall;

/// <summary>
/// Opens one window by name once the game has entered its first mode, so that any window, also one
/// that no flow of the game opens, can be looked at and screenshot (<c>--open</c>).
/// </summary>
public sealed class WindowOpener : Behaviour
{
    /// <summary>Frames to wait: the first mode is entered on the first frame and settles on the next.</summary>
    public const int SettleFrames = 3;

    public string windowName = "";

    protected override void Start() => StartRoutine(OpenCou());

    private IEnumerator OpenCou()
    {
        for (int i = 0; i < SettleFrames; i++)
            yield return null;
        var window = CanvasRoot.FindWindow(windowName);
        if (window is null)
            throw new InvalidOperationException($"There is no window '{windowName}' under the UI root.");
        window.Show();
    }
}
