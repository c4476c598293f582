/*
 * Fills the profile page from ProfileDataManager and then shows it. SetProfileData writes the
 * name, level and statistics, and looks up the worn cosmetics through its local function Worn.
 * Nothing is cached here, so a change to the profile appears after the next call of
 * SetProfileData.
 */
namespace Hokm.Scripts;

// The player's own profile page.
public sealed partial class UIManager
{
    public Label myName = null!, clientId = null!, myNameProfilPanel = null!, LevelProfilPanel = null!;
    public Label playCount = null!, hKot = null!, winRat = null!, totalSevenWinCount = null!;
    public SliderView sevenWinCountSliderView = null!;
    public Image AvatarProFilePanel = null!, BorderProFilePanel = null!, ChairProfilePanel = null!, TableProfilePanel = null!,
        CardProFilePanel = null!;
    public Node ProfilPanelCrownParent = null!;

    public void OpenProfile()
    {
        // Filled first, so the page does not appear with old values; under the navigation lock
        // OpenPanel then returns without showing it.
        SetProfileData();
        OpenPanel(MainPage.Profile);
    }

    public void SetProfileData()
    {
        var profile = ProfileDataManager.Instance;
        myName.Text = myNameProfilPanel.Text = profile.PlayerName;
        clientId.Text = profile.PlayerProfile.AccountId;
        LevelProfilPanel.Text = profile.PlayerLevel.Grouped();

        var statistics = profile.ProfileAchievement.Achievements;
        playCount.Text = statistics.MapsPlayCount.Grouped();
        // A missing count is shown as zero.
        hKot.Text = statistics.KotCount.Value.GetValueOrDefault().Grouped();
        winRat.Text = MatchRecord.WinRate(statistics.MapsWinCount, statistics.MapsPlayCount).Percent();
        // The first number goes to the label; the second is given to the slider together with
        // MatchRecord.Seven.
        var (sevens, remainder) = MatchRecord.SevenWins(statistics.MapWins.Value, QfLocator.Resolve<GameOffLinMapModel>());
        totalSevenWinCount.Text = sevens.Grouped();
        sevenWinCountSliderView.InitializeSliderView(MatchRecord.Seven, remainder);

        AvatarProFilePanel.Sprite = Worn(Cosmetic_Type.Avatar).Sprite;
        BorderProFilePanel.Sprite = Worn(Cosmetic_Type.Frame).Sprite;
        ChairProfilePanel.Sprite = Worn(Cosmetic_Type.Chaire).Sprite;
        TableProfilePanel.Sprite = Worn(Cosmetic_Type.Table).Sprite;
        CardProFilePanel.Sprite = Worn(Cosmetic_Type.Card).Sprite;
        // The crown is placed under a parent node from its prefab and sprite, while the other
        // cosmetics just swap an image's sprite.
        var crown = Worn(Cosmetic_Type.Crown);
        ProfileViewer.PlaceCrown(ProfilPanelCrownParent, crown.Prefab, crown.Sprite);

        CosmeticViweProps Worn(Cosmetic_Type type) => ProfileViewer.FetchCosmetic(type, profile.SelectedCosmeticIndexId(type));
    }
}
