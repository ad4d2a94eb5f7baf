/*
 * Tests the check that admits an address for opening: it must be absolute and its scheme http or
 * https, in upper or lower case.
 */
namespace Gravewall.Platform.Tests.Device;

public sealed class WebAddressTests
{
    [Theory]
    [InlineData("https://example.com/privacy", true)]
    [InlineData("http://example.com", true)]
    [InlineData("HTTPS://EXAMPLE.COM/a?b=c", true)]
    [InlineData("ftp://example.com/file", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("mailto:someone@example.com", false)]
    [InlineData("example.com", false)]
    [InlineData("//example.com/page", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_absolute_http_and_https_addresses_are_openable(string? url, bool openable)
    {
        Assert.Equal(openable, WebAddress.IsOpenable(url, out var uri));
        // The parsed address comes back only on success, so callers can rely on it exactly when
        // the answer is true.
        Assert.Equal(openable, uri is not null);
    }
}
