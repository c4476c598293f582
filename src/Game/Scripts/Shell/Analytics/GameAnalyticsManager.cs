/*
 * Sends the player's identity, segments and first-play progress to the analytics client, and holds
 * the Source, Sink and Business helpers that the match and shop reports share.
 * InitializeGameAnalytics is the entry after login: it reads the profile, so the profile has to be
 * cached by then. TutorialProgress is then called step by step, and the flags in _analyticPref
 * decide across launches what may still be sent.
 */
using Features.Market;

namespace Hokm.Scripts;

/// <summary>The one place that talks to the analytics service.</summary>
public sealed partial class GameAnalyticsManager(IAnalyticsClient client) : PersistentSingleton<GameAnalyticsManager>
{
    private readonly GameAnalyticPlayerPrefSaver _analyticPref = new();

    private static ProfileDataManager Profile => ProfileDataManager.Instance;

    public void InitializeGameAnalytics()
    {
        // The id reaches the client ahead of Initialize, and the stored flag keeps later launches
        // on this device from setting it again.
        if (!_analyticPref.HaveAnalyticsId)
            SetAnalyticsUserId();
        client.Initialize();
        // Both dimensions are set before the first progression event goes out.
        SetGender_Market_VIPDimension();
        SetLevelDimension();
        TutorialProgress(HokmTutorialProgress.SuccessfulRegister);
    }

    // However the player answers a request to be tracked, the service starts.
    public void GameAnalyticsATTListenerNotDetermined() => client.Initialize();
    public void GameAnalyticsATTListenerRestricted() => client.Initialize();
    public void GameAnalyticsATTListenerDenied() => client.Initialize();
    public void GameAnalyticsATTListenerAuthorized() => client.Initialize();

    public void SetGender_Market_VIPDimension()
    {
        // A male player from Cafe gives Male_Cafe, or Male_Cafe_VIP while the pass is held.
        var dimension = $"{SupCustomDimension01Gender()}_{SupCustomDimension01Market()}{SupCustomDimension01VIP()}";
        Log.Info($"Player spoused Market Gender Dimension is => {dimension}");
        client.SetCustomDimension01(dimension);
    }

    public void SetLevelDimension()
    {
        // The arms are tried from the top, so each needs only its exclusive upper bound: level 9
        // gives level4_9 and level 10 gives level10_12.
        var dimension = Profile.PlayerLevel switch
        {
            < 4 => LevelDimension.level1_3,
            < 10 => LevelDimension.level4_9,
            < 13 => LevelDimension.level10_12,
            < 17 => LevelDimension.level13_16,
            < 25 => LevelDimension.level17_24,
            < 32 => LevelDimension.level25_31,
            < 45 => LevelDimension.level32_44,
            _ => LevelDimension.level45plus,
        };
        Log.Info($"Player spoused Level Dimension is => {dimension}");
        client.SetCustomDimension02(dimension.ToString());
    }

    /// <summary>Reports a step of the first play, with gallery pages counted from 0. It falls silent after the first match.</summary>
    public void TutorialProgress(
        HokmTutorialProgress progress, int? galleryStep = null, ProgressionStatus status = ProgressionStatus.Complete)
    {
        if (_analyticPref.TutorialPassed)
            return;
        // More than one match on record without the flag means the first play went by unreported.
        // One marker event replaces the requested step, and the flag silences what follows. A
        // count of 0 or 1 still goes on to the steps below.
        if (Profile.ProfileAchievement.Achievements.MapsPlayCount > 1)
        {
            _analyticPref.SetTutorialPassed();
            client.NewProgressionEvent(ProgressionStatus.Complete, "RegisteredBeforeAnalytics");
        }
        else if (progress == HokmTutorialProgress.Gallery && galleryStep is { } index)
        {
            // Pages are shifted to start at 1, because a stored 0 means that none was reported.
            // The status argument plays no part here. Gallery without a page number takes the next
            // branch and is sent as a plain step.
            ReportGalleryPage(index + 1);
        }
        else if (Enum.IsDefined(progress))
        {
            // The flag closes the reporting for later calls only. This last step has already
            // passed the check at the top, so it is still sent, whatever its status.
            if (progress == HokmTutorialProgress.PlayFinished)
                _analyticPref.SetTutorialPassed();
            client.NewProgressionEvent(status, progress.ToString());
        }
    }

    private static DimensionSupGender SupCustomDimension01Gender() =>
        Profile.PlayerProfile.IsMale ? DimensionSupGender.Male : DimensionSupGender.Female;

    /// <summary>
    /// A market type other than Cafe or Myket is counted as PlayStore.
    /// </summary>
    private static DimensionSupMarket SupCustomDimension01Market() => QfLocator.Resolve<MarketSettings>().data.marketType switch
    {
        MarketType.Cafe => DimensionSupMarket.Cafe,
        MarketType.Myket => DimensionSupMarket.Myket,
        _ => DimensionSupMarket.PlayStore,
    };

    private static string SupCustomDimension01VIP() =>
        Profile.ProfileAchievement.Achievements.HaveVip.Value == true ? "_VIP" : "";

    private static GaRecurseType Currency(bool gold) => gold ? GaRecurseType.Gold : GaRecurseType.Token;

    private void SetAnalyticsUserId()
    {
        client.SetCustomId($"{Profile.PlayerProfile.AccountId}SID{Profile.PlayerProfile.ServerId.Digits()}");
        _analyticPref.SetHaveAnalyticsId();
    }

    private void ReportGalleryPage(int page)
    {
        // Only the furthest page is remembered. Once page 3 is reported, pages 1 to 3 stay silent
        // on any return, even after a restart.
        if (page <= _analyticPref.TutorialLastGalleryStep)
            return;
        client.NewProgressionEvent(ProgressionStatus.Complete, nameof(HokmTutorialProgress.Gallery), "GalleryStep" + page.Digits());
        _analyticPref.SetTutorialLastGalleryStep(page);
    }

    private void Source(GaRecurseType currency, int amount, GaItemType itemType, string itemId) =>
        client.NewResourceEvent(ResourceFlow.Source, currency.ToString(), amount, itemType.ToString(), itemId);

    private void Sink(GaRecurseType currency, int amount, GaItemType itemType, string itemId) =>
        client.NewResourceEvent(ResourceFlow.Sink, currency.ToString(), amount, itemType.ToString(), itemId);

    /// <summary>
    /// The item type is the same for each purchase, so only the cart type tells a shop pack from a
    /// pass.
    /// </summary>
    private void Business(int price, string itemId, GaBusinessCartType cart) =>
        client.NewBusinessEvent(nameof(GaMoneyCurrency.Toman), price, nameof(GaItemType.MarketPurchase), itemId, cart.ToString());
}
