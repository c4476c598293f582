/*
 * Brings the monkey back to a free lobby and holds what the game shows against what the server has
 * stored. ComeHome heals the network and repeats StepHome until IsHome has held for a run of
 * seconds. CompareWithServer depends on that state, returns to ComeHome if something has covered
 * the lobby meanwhile, and ends by opening the venue list. Look, TryClick, Idle and longestDelay
 * are shared with the moves.
 */
using Features.KingPass;

namespace Hokm.Tests;

// What must hold after any fit, once the network is sound again.
internal sealed partial class Monkey
{
    private const int CalmSeconds = 8, LongestWayHome = 180;

    /// <summary>
    /// The order is the order of preference: StepHome stops at the first one that it manages to
    /// click. An entry with a slash is a path, which narrows down where the button may stand.
    /// </summary>
    private static readonly string[] WaysHome =
    [
        "Try again", "RetryReminder", "Yes", "Leave", "OK", "Continue", "Later", "Close", "Cancel", "Back", "Open the gates", "Dimmer",
        "Gallery/Next", "Male", "TableSettings",
    ];

    /// <summary>
    /// An active Play button is not enough. Reach must find a point on it that can be hit, so a
    /// dialog on top means not home. Unsaved progress, a save under way or failed operations count
    /// as not home too.
    /// </summary>
    private bool IsHome =>
        UIManager.InstanceOrNull is { haveLocalProgress: false } && !HokmGame.IsSaving
        && WaiterOperationManager.Instance.FailedCount == 0 && FindAll("Lobby/Play").Any(play => Reach(play) is not null);

    /// <summary>Leaves whatever is open by the ways that a player would look for, until the lobby stays free.</summary>
    private void ComeHome()
    {
        Note($"(home)");
        Network.Heal();
        // Calm counts the rounds at home in a row, and one round away from it starts the count
        // again. With a longestDelay of 5, counting begins at round 11 and can end the loop after
        // round 18.
        for (int second = 0, calm = 0; calm < CalmSeconds; second++)
        {
            if (second == LongestWayHome)
                Assert.Fail($"The lobby never came free. On screen: {string.Join(" | ", Texts())}");
            var isHome = IsHome;
            if (!isHome)
                StepHome();

            // Requests from before the network healed may still be on their way, and fail.
            calm = isHome && second > 2 * longestDelay ? calm + 1 : 0;
            Idle(1);
        }
        // A free Play button doesn't prove that all is well behind it, so a match still running, a
        // lost HUD or a second open page is looked for separately.
        Assert.False(IsAtTable, "A match goes on behind the lobby.");
        Assert.True(Shows("Hud"), "The lobby has lost its HUD.");
        Assert.Equal([Ui.mainMenu], Ui.panels.Where(page => page is { Active: true }));
        Assert.DoesNotContain(Log, line => line.Contains("check the consumption", StringComparison.Ordinal));
    }

    private void StepHome()
    {
        // One look at the screen rules out the names that don't show, which spares a search by
        // path for each of them. At most one click is made, as the screen may be another one
        // afterwards.
        var buttons = Look();
        _ = WaysHome.Any(way => buttons.Exists(button => button.Name == way.Split('/')[^1]) && TryClick(way));
    }

    private void CompareWithServer()
    {
        var (values, profile) = (ValuesOnServer(), ProfileOnServer());

        // A month's prize arrives unasked, and may just have done so.
        if (!IsHome)
        {
            ComeHome();
            CompareWithServer();
            return;
        }
        var xpBar = ExpManager.Instance.level_XpView;
        Same("coins", AsShown(values["coin"]), Ui.coin.Text);
        Same("tickets", AsShown(values["gem"]), Ui.ticket.Text);
        // The label holds more than the number, so its first word is taken.
        Same("XP", AsShown(values["Currentexp"]), xpBar.xpStat.Text.Split(' ')[0]);
        Same("level", profile.playerLevel?.Grouped(), xpBar.level.Text);
        Same("name", profile.accountName, Ui.myName.Text);
        Same("language", values["Lan"], ((int)(Run.Locale == Locale.Persian ? Language.Persian : Language.English)).Digits());
        // A player who has won no cup or bought no pass has no such entry on the server, hence the
        // defaults here and for the pass below.
        Same("cups", values.GetValueOrDefault("CUP", "0"), Saved.PlayerCup.Digits());
        Same("pass", DataSaver.ParseDate(values.GetValueOrDefault("VRT", "")),
            QfLocator.Resolve<KingsPassManager>().VipExpirationTime);
        Same("level rewards", values["LevelPassClaimStatus"], Json.Write(Saved.LevelPassClaimStatus));
        Same("statistics", profile.achievement, ProfileDataManager.Instance.ProfileAchievement.AchievementJasonString);

        var (shop, worn) = (ShopManager.Instance, new ProfileData(profile));
        // What the player owns is worked out afresh from the server's text and then compared with
        // each cell in the shop, instead of trusting the shop's own record.
        var owned = new CosmeticOwnership(shop.GameCosmeticData, [.. Resources.Load<ShopPacks>("shop/packs").specialPackInfo]);
        owned.Apply(values["shop_info"]);
        foreach (var (kind, shelf) in shop.shelves)
        {
            Same($"{kind} worn", shop.CellOf(kind, worn.CosmeticId(kind))!.CosmeticSprit, Ui.LobbySlot(kind).CosmeticSprit);
            foreach (var cell in shelf.Cells)
                Same($"{cell.Node.Name} owned", owned.Find(kind, cell.NumberId)!.Owned, cell.SaveInfo.Owned);
        }

        var entries = Json.Read<OfflineGameModeSaveInfo>(values["offLineMapEnterUse"])!;
        // This leaves the lobby, so it must come after the comparisons above.
        Click("Lobby/Play");
        foreach (var card in Ui.OffLinMapViews)
        {
            // A venue without an entry, or with a count below zero, stands for 0, and so does a
            // card whose free view is hidden. A count of 2 must be the first word on the card's
            // label.
            Same($"free entries to {card.Node.Name}", Math.Max(0, entries.EntryOf(card.Node.Name)?.RemainEntry ?? 0).Digits(),
                card.freeView.Active ? card.remainingEntery.Text.Split(' ')[0] : "0");
        }
    }

    /// <summary>A saved number as a label writes it.</summary>
    private static string AsShown(string saved) => int.Parse(saved, System.Globalization.CultureInfo.InvariantCulture).Grouped();

    /// <summary>
    /// Equals also copes with null on either side, and the message names both values, so a failure
    /// can be read without a debugger.
    /// </summary>
    private static void Same<T>(string what, T held, T shown) =>
        Assert.True(Equals(held, shown), $"{what}: the server holds {held}, the game shows {shown}");
}
