/*
 * Tests that the headless device records its effects instead of carrying them out, with calls made
 * through the engine and results read from the host.
 */
namespace Gravewall.Platform.Tests.Device;

public sealed class HeadlessDeviceTests
{
    [Fact]
    public void Opened_addresses_are_recorded_and_the_rest_refused()
    {
        var host = new HeadlessHost(new HeadlessOptions { Seed = 1 });

        Assert.True(host.Engine.Device.OpenUrl("https://example.com/help"));
        Assert.False(host.Engine.Device.OpenUrl("file:///etc/passwd"));

        // The refused address must leave no trace, so the list holds just the first one.
        Assert.Equal(["https://example.com/help"], host.Device.OpenedUrls);
    }

    [Fact]
    public void A_quit_request_reaches_the_host()
    {
        var host = new HeadlessHost(new HeadlessOptions { Seed = 1, Language = SystemLanguage.Korean });
        Assert.False(host.QuitRequested);

        host.Engine.Device.Quit();

        Assert.True(host.QuitRequested);
        Assert.Equal(SystemLanguage.Korean, host.Engine.Device.SystemLanguage);
    }
}
