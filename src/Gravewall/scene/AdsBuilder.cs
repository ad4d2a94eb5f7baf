using Gravewall.Platform;

namespace Gravewall;

/// <summary>The ad object, with the wrapper's identifiers and test switch from the build settings, and what the house ads show.</summary>
public static class AdsBuilder
{
    public static void Build(BuildSettings settings)
    {
        if (Engine.Current.Ads is HouseAdNetwork house)
        {
            house.Content = new GameHouseAds();
            house.LoadsFail = settings.AdLoadsFail;
            house.ReferenceResolution = UiFactory.ReferenceResolution;
        }

        var go = new GameObject(nameof(AdsManager));
        // The wrapper first, so that the facade finds it when it is made.
        var google = go.AddComponent<GoogleAdsManager>();
        google.isTestMode = settings.AdTestMode;
        google.settingAppID = settings.AdAppId;
        google.productionIDs = IDs(settings, test: false);
        google.testIDs = IDs(settings, test: true);
        google.testDeviceID = settings.AdTestDevice;
        go.AddComponent<AdsManager>();
    }

    private static AdUnitIDs IDs(BuildSettings s, bool test)
    {
        string Pick(BuildSettings.AdUnit unit) => test ? unit.Test : unit.Production;
        return new AdUnitIDs(Pick(s.Banner), Pick(s.Interstitial), Pick(s.InterstitialVideo), Pick(s.RewardedVideo),
            Pick(s.NativeAdvanced), Pick(s.NativeAdvancedVideo));
    }
}
