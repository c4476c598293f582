/*
 * Registers the builders of templates under the names by which they are looked up. Register passes
 * the builders on, and Repository, Localization and Ads do their work when they are called, not at
 * registration. Repository holds the models and the start order of the services, some of which
 * have a template of their own here. Register has to run before one of these names is asked for.
 */
using Features.AdSystem;
using Features.BadWord;
using Features.Chat;
using Features.CommonPopups;
using Features.Core;
using Features.CoroutineHelpers;
using Features.EventObserver.Scripts.Base;
using Features.KingPass;
using Features.Logger.Scripts;
using Features.Market;
using Features.RateUs;
using Features.Rewards;
using Hokm.StandIns;

namespace Hokm.Scenes;

/// <summary>The templates that the locator and the screen stack find by name.</summary>
public static class Templates
{
    public static void Register()
    {
        // The repository goes under the locator's own path constant. The other keys come from
        // nameof, so renaming a type or builder with the editor's tools changes its key too.
        Resources.RegisterTemplate(QfLocator.QfLocatorRepositoryPath, Repository);
        Resources.RegisterTemplate(nameof(LocalizationManager), Localization);
        Resources.RegisterTemplate(nameof(AdManager), Ads);
        Resources.RegisterTemplate(nameof(QuestionScreen), CommonScreens.Question);
        Resources.RegisterTemplate(nameof(ShopCells.CourtierPack), ShopCells.CourtierPack);
        Resources.RegisterTemplate(nameof(ShopCells.RoyalPack), ShopCells.RoyalPack);
        Resources.RegisterTemplate(nameof(KingsPassScreen), PassScreens.Offer);
        Resources.RegisterTemplate(nameof(KingsPassGiftScreen), PassScreens.Gift);
        Resources.RegisterTemplate(nameof(ResourceGiftScreen), CommonScreens.ResourceGift);
    }

    /// <summary>
    /// Loads the models and lists the services for the locator. VenuePage resolves
    /// GameOffLinMapModel through QfLocator to count its page dots, so that entry is needed there.
    /// </summary>
    private static Node Repository() => Group("Repository").With(new QfLocatorRepository
    {
        models =
        [
            Resources.Load<RewardsModel>("rewards"),
            Resources.Load<MarketSettings>("market"),
            Resources.Load<RateUsModel>("rate-us"),
            Resources.Load<AdSettings>("ads"),
            Resources.Load<KingsPassModel>("pass"),
            Resources.Load<GameOffLinMapModel>("venues"),
        ],

        // A service may use those before it while it starts, but none after it.
        autoStartServices =
        [
            typeof(MarketManager),
            typeof(LogCollector),
            typeof(LocalizationManager),
            typeof(EventManager),
            typeof(MonoHelper),
            typeof(OnlineMatchManager),
            typeof(GameSetupDto),
            typeof(GlobalChatManager),
            typeof(BadWordFilter),
            typeof(AdManager),
        ],
    });

    private static Node Ads()
    {
        var manager = new AdManager { proctors = [new FailMockProctor(), new Tap_SellManager(new StandInTapsell())] };
        // The instances in the manager's list are also added to its node as components. A new
        // proctor therefore needs an entry in the array above and nothing here.
        return Group(nameof(AdManager)).With(manager).Set(node => manager.proctors.ForEach(proctor => node.AddComponent(proctor)));
    }

    /// <summary>
    /// Gives the manager its text sections and pairs each Language with its Locale.
    /// </summary>
    private static Node Localization() => Group(nameof(LocalizationManager)).With(new LocalizationManager
    {
        general = new("General"),
        shop = new("Shop"),
        social = new("Social"),
        totorial = new("Tutorial"),
        locals = [new(Language.English, Locale.English), new(Language.Persian, Locale.Persian)],
    });
}
