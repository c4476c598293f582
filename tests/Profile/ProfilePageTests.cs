/*
 * Tests the profile page and the name popup as a player uses them, by clicks and typing. They
 * cover the figures of the record, the price of a new name, the names that are refused and a save
 * that fails. Rename runs the popup once from opening to saving, and the tests compare tickets and
 * names before and after a restart to tell what was really stored.
 */
namespace Hokm.Tests;

public class ProfilePageTests
{
    /// <summary>
    /// Does not check that the name was accepted, so it also serves for an attempt that is refused.
    /// </summary>
    private static void Rename(Visitor player, string name)
    {
        player.Click("ChangeName");
        player.Type("NameField", name);
        player.Click("Save");
        player.Settle();
    }

    [Theory, BothLanguages]
    public void ThePageShowsThePlayersRecord(Language language)
    {
        using var player = Visitor.AtLobby(language);
        var store = ProfileDataManager.Instance.ProfileAchievement;
        // 2 + 1 + 3 = 6 wins and 8 losses make 14 matches, and 6 / 14 = 42.86 is shown as 42%.
        store.Achievements.MapWins.ChangValue(new() { ["golestan"] = 2, ["eram"] = 1, ["razed"] = 3 });
        store.Achievements.MapLose.ChangValue(new() { ["eram"] = 8 });
        store.Achievements.KotCount.ChangValue(5);
        player.Snap("profile-lobby");

        player.Click("Profile");
        player.Snap("profile-page");

        Assert.Equal(["14", "42%", "5"], new[] { player.Texts("Matches")[0], player.Texts("WinRate")[0], player.Texts("Kots")[0] });
        Assert.Equal(["2 / 7", "1"], player.Texts("Sevens")[1..]);
        Assert.Contains(QfServer.AccountId, player.Texts("ProfilePage"));
        player.Click("Back");
        player.Find("Lobby");
    }

    [Theory, BothLanguages]
    public void TwoNameChangesAreFreeAndLaterOnesCostTickets(Language language)
    {
        using var player = Visitor.AtLobby(language);
        player.Click("MyName", "ChangeName");
        player.Snap("name-free");
        player.Click("NamePopup/Close");
        Rename(player, "Rostam");
        Rename(player, "Sohrab");
        Assert.Equal(10, player.Purse.Tickets);

        // The two free changes are used up, so this one and the next cost 5 tickets each: 10, 5,
        // 0. The fifth name then finds an empty purse.
        Rename(player, "Zal");
        Rename(player, "Tahmineh");
        Assert.Equal((0, "0"), (player.Purse.Tickets, player.Ui.ticket.Text));
        Rename(player, "Siavash");
        player.Snap("name-too-dear");
        Assert.True(player.Ui.notEnoughTickets.Active);

        player.Restart();
        // The refused fifth name must not have been stored.
        Assert.Equal(["Tahmineh"], player.Texts("MyName"));
        player.Click("MyName", "ChangeName");
        player.Type("NameField", "Siavash");
        player.Snap("name-paid");
    }

    [Fact]
    public void UnfitNamesAreRefusedWithAReason()
    {
        using var player = Visitor.AtLobby();
        player.Network.Sent.Clear();
        player.Click("Profile", "ChangeName");
        player.Type("NameField", "Zalزال😀é");
        // Typing drops the Persian letters and the emoji but keeps é, so Latin letters with
        // accents are allowed.
        Assert.Equal(("Zalé", "You Can Just Use English Characters"), (player.Ui.nameInputField.Text, player.Ui.enError.Text));

        (string, string)[] unfit = [("", "nothing"), (new('x', 16), "15"), ("  ", "nothing"), (player.Ui.myName.Text, "confirm")];
        // Empty and blank names count as nothing, 16 letters exceed the limit of 15, and the name
        // already in use is turned down too.
        foreach (var (name, reason) in unfit)
        {
            player.Ui.nameInputField.Text = name;
            player.Click("Save");
            Assert.Contains(reason, player.Ui.enError.Text, StringComparison.Ordinal);
        }

        // The refusals are decided in the game, with no request to the server.
        Assert.Empty(player.Network.Sent);
    }

    [Fact]
    public void ANameWhoseSaveFailedIsPaidForOnce()
    {
        using var player = Visitor.AtLobby();
        // Uses up both free changes, so the next name has its price.
        player.Saved.TakeNameChange(2);
        player.Network.Doom("PATCH", Fate.RequestLost);
        player.Click("Profile", "ChangeName");
        player.Type("NameField", "Zal");
        player.Click("Save", "RetryPanel/Close");
        // A second try while the first name is still unsaved must neither replace it nor charge
        // again.
        player.Type("NameField", "2");
        player.Click("Save", "NamePopup/Close");

        player.Network.Heal();
        player.Click("RetryReminder");
        player.Settle();

        // 10 - 5 = 5 tickets: the price was taken once, although the save was sent more than once.
        Assert.Equal(("Zal", 5), (ProfileDataManager.Instance.PlayerProfile.UserName, player.Purse.Tickets));
        Assert.False(player.Shows("NamePopup"));
    }
}
