/*
 * Checks the path of the language setting, from the device through GM.lang to the texts shown. The
 * language must be settled before the sheets load, because item names are stored in it at load
 * time, while GameText.Get and GetGlobalString are asked afterwards.
 */
using Gravewall.Platform;

namespace Gravewall.Tests.Data;

public class LanguageTests
{
    /// <summary>
    /// In the last case test mode is on, so testLanguage replaces the Korean device language with
    /// English.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Korean, false, SystemLanguage.Korean)]
    [InlineData(SystemLanguage.English, false, SystemLanguage.English)]
    [InlineData(SystemLanguage.Other, false, SystemLanguage.Other)]
    [InlineData(SystemLanguage.Korean, true, SystemLanguage.English)]
    public void The_game_manager_takes_the_device_language_unless_testing_one(SystemLanguage device, bool testMode, SystemLanguage expected)
    {
        DataHost.Start(device);

        new GameObject("GM").AddComponent(new GM { isLanguageTestMode = testMode, testLanguage = SystemLanguage.English });

        Assert.Equal(expected, GM.lang);
    }

    [Theory]
    [InlineData(SystemLanguage.Korean, true)]
    [InlineData(SystemLanguage.English, false)]
    [InlineData(SystemLanguage.Other, false)]
    public void Only_Korean_shows_the_Korean_texts(SystemLanguage device, bool korean)
    {
        DataHost.Start(device);
        DataHost.LoadGameData();
        var home = TextInfo.dic![E_TextInfo.ButtonHome];
        var barricade = TextInfo.dic![E_TextInfo.ItemName_ProhibitOneTurnHeadway];
        // If both texts were equal, the checks below would pass whichever language was picked.
        Assert.NotEqual(home.korean, home.english);

        Assert.Equal(korean ? home.korean : home.english, GameText.Get(E_TextInfo.ButtonHome));
        Assert.Equal(korean ? barricade.korean : barricade.english, ItemInfo.dic![E_ItemInfo.ProhibitOneTurnHeadway].name);
        Assert.Equal(korean ? "ko" : "en", GM.GetGlobalString("ko", "en"));
    }
}
