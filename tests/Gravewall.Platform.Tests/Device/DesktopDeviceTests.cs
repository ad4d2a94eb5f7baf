/*
 * Tests how the desktop device picks a language and opens addresses, without starting a browser.
 * Language detection takes its variable lookup as a function, so a dictionary replaces the real
 * environment. The opener is tested through the start info it builds.
 */
namespace Gravewall.Platform.Tests.Device;

public sealed class DesktopDeviceTests
{
    /// <summary>
    /// Variables count in the order of the parameters, and an empty one is passed over. "C" and
    /// "C.UTF-8" also give way to a later variable, while "POSIX" alone means English. "kok_IN"
    /// must not match Korean by its first two letters.
    /// </summary>
    [Theory]
    [InlineData(null, null, null, "ko_KR.UTF-8", SystemLanguage.Korean)]
    [InlineData(null, null, null, "en_US.UTF-8", SystemLanguage.English)]
    [InlineData(null, null, null, "fr_FR.UTF-8", SystemLanguage.Other)]
    [InlineData("ko:en", "en_US.UTF-8", null, "en_US.UTF-8", SystemLanguage.Korean)]
    [InlineData("", "ko_KR.UTF-8", "en_US.UTF-8", "en_US.UTF-8", SystemLanguage.Korean)]
    [InlineData(null, null, "ko_KR.UTF-8", "fr_FR.UTF-8", SystemLanguage.Korean)]
    [InlineData(null, "C", null, "ko_KR.UTF-8", SystemLanguage.Korean)]
    [InlineData(null, "C.UTF-8", null, "ko_KR.UTF-8", SystemLanguage.Korean)]
    [InlineData(null, null, null, "POSIX", SystemLanguage.English)]
    [InlineData(null, null, null, "kok_IN", SystemLanguage.Other)]
    [InlineData(null, null, null, null, SystemLanguage.English)]
    public void The_first_locale_variable_set_decides_the_language(
        string? language, string? all, string? messages, string? lang, SystemLanguage expected)
    {
        var env = new Dictionary<string, string?>
        {
            ["LANGUAGE"] = language,
            ["LC_ALL"] = all,
            ["LC_MESSAGES"] = messages,
            ["LANG"] = lang,
        };

        // The indexer throws for a name outside the dictionary, so detection may ask for these
        // four variables only.
        Assert.Equal(expected, DesktopDevice.DetectLanguage(name => env[name]));
    }

    [Fact]
    public void Only_web_addresses_are_handed_to_the_system()
    {
        var lines = new List<string>();
        var device = new DesktopDevice(new Log((_, line) => lines.Add(line), rethrowExceptions: false));

        Assert.False(device.OpenUrl("file:///etc/passwd"));

        Assert.Single(lines, line => line.StartsWith("warning:") && line.Contains("file:///etc/passwd"));
    }

    [Fact]
    public void An_address_reaches_the_opener_as_one_argument_and_never_through_a_shell()
    {
        // The address holds spaces, quotes and shell syntax, which a shell or a split command line
        // would take apart.
        Assert.True(WebAddress.IsOpenable("https://example.com/a b;rm -rf ~ $(id) 'x' \"y\" | z", out var uri));

        var start = DesktopDevice.OpenerStart(uri!);

        Assert.False(start.UseShellExecute);
        // Arguments must stay empty because it is parsed into words, whereas an ArgumentList entry
        // arrives whole.
        Assert.Equal("", start.Arguments);
        var argument = Assert.Single(start.ArgumentList);
        Assert.Equal(uri!.AbsoluteUri, argument);
        Assert.DoesNotContain(' ', argument);
        Assert.DoesNotContain('"', argument);
    }
}
