/*
 * Drives the game manager's link and share operations and the Button_UrlLinker component on a
 * headless host, then reads back what reached the device: opened addresses, clipboard text, line
 * messages and log lines. Inputs are set before the operation runs, since addresses, language,
 * platform and the engine's services are shared state. xUnit creates the class anew for each test
 * case, so each one gets its own GameFixture. The Android tests plug a RecordingBridge into the
 * engine and compare the calls it noted.
 */
using Gravewall.Platform;
using Gravewall.Tests.Game;

namespace Gravewall.Tests.Services;

public sealed class LinkTests
{
    private readonly GameFixture game = new(debugLog: true);

    private HeadlessDevice Device => game.Host.Device;

    [Theory]
    [InlineData("https://example.com/gravewall", true)]
    [InlineData("http://example.com/a?b=c d", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("ftp://example.com/game.apk", false)]
    [InlineData("/usr/bin/xcalc", false)]
    [InlineData("xcalc", false)]
    [InlineData("", false)]
    public void The_link_operations_open_only_http_and_https_addresses(string address, bool opens)
    {
        var dm = DM.inst;
        (dm.STR_Twitter, dm.STR_FaceBookAddress, dm.STR_AssetmentAddress, dm.STR_OtherGameAddress) = (address, address, address, address);

        game.Gm.OpenTwitter();
        game.Gm.OpenFaceBook();
        game.Gm.OpenAssetment();
        game.Gm.OpenOtherGame();

        // Four operations ran on one address, so the count is all or nothing; 1 to 3 would mean
        // that one of them filters differently from the rest.
        Assert.Equal(opens ? 4 : 0, Device.OpenedUrls.Count);
    }

    [Fact]
    public void Each_operation_opens_its_own_address_from_the_build_settings()
    {
        // The expected addresses come from a separate load of the settings. The list is compared
        // in call order, so a swap of two operations shows up as long as their addresses differ.
        var settings = BuildSettings.Load();

        game.Gm.OpenTwitter();
        game.Gm.OpenFaceBook();
        game.Gm.OpenAssetment();
        game.Gm.OpenOtherGame();

        Assert.Equal([settings.TwitterAddress, settings.FaceBookAddress, settings.GameStoreAddress, settings.DeveloperStoreAddress], Device.OpenedUrls);
    }

    [Theory]
    [InlineData("https://www.youtube.com/@gravewallgame", 1)]
    [InlineData("file:///etc/passwd", 0)]
    public void A_url_linker_plays_the_click_and_then_opens_its_address_on_every_click(string address, int opensPerClick)
    {
        // SoundLog runs this function at the moment a clip starts, so each entry carries the
        // number of addresses opened by then. That is how the test proves sound first, address
        // second.
        var sounds = new SoundLog(() => $"after {Device.OpenedUrls.Count} opened");
        game.Host.Engine.Audio = sounds;
        var canvas = UiFactory.ScreenCanvas("Links", WindowOrder.Dialogs + 1);
        var button = UiFactory.Button(UiFactory.At("Link", canvas.Transform, new Vector2(0.5f, 0.5f), new Vector2(200f, 80f)), "Link", UiPalette.Button);
        var linker = button.GameObject.AddComponent<Button_UrlLinker>();
        // Set only after the component was added, so the linker must not rely on having its
        // address at creation.
        linker.urlAddress = address;

        game.Host.Tap(button);
        game.Host.Tap(button);

        // Nothing here assigns Button_Linker; the component has to find the button on its own
        // object.
        Assert.Same(button, linker.Button_Linker);
        Assert.Equal(Enumerable.Repeat(address, 2 * opensPerClick), Device.OpenedUrls);
        string click = SM.inst.sfxBtnClick!.Name;
        // Other clips may be logged too, so only entries with the click's name count. With one
        // opening per click the notes read 0, then 1; with a rejected address both read 0, yet the
        // click still sounds twice.
        Assert.Equal([$"{click} after 0 opened", $"{click} after {opensPerClick} opened"], sounds.Played.Where(p => p.StartsWith(click)));
    }

    [Theory]
    [InlineData(SystemLanguage.English, GM.ShareSubjectEnglish, "The share text and the store address are copied to the clipboard")]
    [InlineData(SystemLanguage.Korean, GM.ShareSubjectKorean, "공유 문구와 스토어 주소를 클립보드에 복사했습니다")]
    public void Sharing_on_the_desktop_copies_the_subject_and_the_store_address_and_says_so(SystemLanguage language, string subject, string message)
    {
        // Both languages are set alike here; the Android test below sets them apart to show which
        // one decides there.
        Device.SystemLanguage = language;
        GM.lang = language;

        game.Gm.Share();

        string store = DM.inst.STR_AssetmentAddress;
        Assert.Equal(subject + "\r\n" + store, ((MemoryClipboard)game.Host.Engine.Clipboard).Text);
        // Comparing the whole list also demands that exactly one message is up.
        Assert.Equal([message], Canvas_LineMsg.inst.lms.Select(m => m.Text_Msg!.Content));
        Assert.Contains("GM -> Share : Share is Excuted only in mobile platform !\r\nLink Confirm= : " + store, game.Host.LogLines);
        Assert.Empty(Device.OpenedUrls);
    }

    [Fact]
    public void Sharing_on_android_sends_the_subject_of_the_devices_language_through_the_share_sheet()
    {
        var bridge = new RecordingBridge();
        game.Host.Engine.AndroidBridge = bridge;
        Device.Platform = DevicePlatform.Android;
        // The device speaks Korean while the game is set to English, so the Korean subject
        // expected below can only come from the device's language.
        Device.SystemLanguage = SystemLanguage.Korean;
        GM.lang = SystemLanguage.English;

        game.Gm.Share();

        Assert.Contains($"intent.putExtra(<EXTRA_SUBJECT>, {GM.ShareSubjectKorean})", bridge.Calls);
        Assert.Contains($"intent.putExtra(<EXTRA_TEXT>, {DM.inst.STR_AssetmentAddress})", bridge.Calls);
        // An untouched clipboard and no line message show that the desktop branch did not run as
        // well.
        Assert.Equal("", ((MemoryClipboard)game.Host.Engine.Clipboard).Text);
        Assert.Empty(Canvas_LineMsg.inst.lms);
    }

    [Fact]
    public void Sharing_on_an_iphone_only_writes_its_log_line()
    {
        Device.Platform = DevicePlatform.IPhone;

        game.Gm.Share();

        Assert.Contains("GM -> Share : Excute Your IOS Share !", game.Host.LogLines);
        Assert.Equal("", ((MemoryClipboard)game.Host.Engine.Clipboard).Text);
        Assert.Empty(Canvas_LineMsg.inst.lms);
    }

    [Fact]
    public void The_android_share_builds_a_plain_text_send_intent_and_starts_it_through_a_chooser_in_this_order()
    {
        var bridge = new RecordingBridge();
        game.Host.Engine.AndroidBridge = bridge;
        Device.Platform = DevicePlatform.Android;

        game.Gm.ShareAndroidText("Subject line", "https://example.com/store");

        // Whole-list equality makes an extra, missing or reordered call fail. The names in angle
        // brackets are the bridge's answers to static reads, so they prove that the constants were
        // looked up on the Intent class and passed on, not written as literals.
        Assert.Equal(
        [
            "class android.content.Intent",
            "new android.content.Intent()",
            "android.content.Intent.ACTION_SEND",
            "intent.setAction(<ACTION_SEND>)",
            "intent.setType(text/plain)",
            "android.content.Intent.EXTRA_SUBJECT",
            "intent.putExtra(<EXTRA_SUBJECT>, Subject line)",
            "android.content.Intent.EXTRA_TEXT",
            "intent.putExtra(<EXTRA_TEXT>, https://example.com/store)",
            "player.currentActivity",
            "android.content.Intent.createChooser(intent, Share Via)",
            "activity.startActivity(chooser)",
        ], bridge.Calls);
    }

    [Theory]
    [InlineData(DevicePlatform.Desktop, true)]
    [InlineData(DevicePlatform.IPhone, true)]
    [InlineData(DevicePlatform.Android, false)]
    public void Off_android_or_without_a_bridge_the_android_share_only_writes_its_log_line(DevicePlatform platform, bool withBridge)
    {
        var bridge = new RecordingBridge();
        // Two separate conditions are covered: a bridge on the wrong platform, and Android with no
        // bridge. In the second the recorder is not plugged in, so the log line is what tells the
        // outcome.
        game.Host.Engine.AndroidBridge = withBridge ? bridge : null;
        Device.Platform = platform;

        game.Gm.ShareAndroidText("Subject line", "https://example.com/store");

        Assert.Empty(bridge.Calls);
        Assert.Contains("ShareAndroidText Function are executed only Android !", game.Host.LogLines);
    }
}
