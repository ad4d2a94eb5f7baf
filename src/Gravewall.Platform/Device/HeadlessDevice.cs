namespace Gravewall.Platform;

/// <summary>
/// A device for headless runs: addresses it is asked to open and quit requests are recorded for tests
/// to read, and its clock advances with the engine's frames rather than the wall clock.
/// </summary>
public sealed class HeadlessDevice : IDevice
{
    private readonly List<string> opened = new();
    private Func<double> realSeconds = () => 0;

    public HeadlessDevice(DateTime start, SystemLanguage language = SystemLanguage.English)
    {
        Start = start;
        SystemLanguage = language;
    }

    public DateTime Start { get; }
    public DevicePlatform Platform { get; set; } = DevicePlatform.Desktop;
    public bool IsMobile => Platform is DevicePlatform.Android or DevicePlatform.IPhone;
    public SystemLanguage SystemLanguage { get; set; }
    public bool IsInternetReachable { get; set; }
    public DateTime Now => Start.AddSeconds(realSeconds());
    public bool QuitRequested { get; private set; }
    public IReadOnlyList<string> OpenedUrls => opened;

    internal void FollowClock(Func<double> seconds) => realSeconds = seconds;

    public bool OpenUrl(string url)
    {
        if (!WebAddress.IsOpenable(url, out var uri))
            return false;
        opened.Add(uri!.AbsoluteUri);
        return true;
    }

    public void Quit() => QuitRequested = true;
}
