/*
 * Fills a profile card from one of two sources: a profile, with level and statistics, or a seat,
 * which has neither. Both ViewProfile overloads begin with the matching ShowFace, which sets the
 * name, avatar, frame, crown and pass badge, and then draw the chair, table and card. On the
 * profile path ShowFace also keeps the profile in profileData and calls SetAchievements, which
 * parses the statistics from that field, so the field must be set before the call.
 */
using Features.KingPass;

namespace Hokm.Scripts;

/// <summary>The full card of a player or a seat: name, level, cosmetics and statistics.</summary>
public class ProfileViewer : Component
{
    public Label playerName = null!, playerlevel = null!, playCount = null!,
        TotalSevenWinCount = null!, winRate = null!, kotCount = null!;
    public Node playerlevelIcon = null!, achievementPanel = null!, crownParent = null!, kingsPassBadge = null!;
    /// <summary>
    /// May be left unset; ShowPass then switches the badge alone.
    /// </summary>
    public Node? kingsPassBack;
    public Image avatar = null!, frame = null!, card = null!, table = null!, chair = null!;
    public SliderView sevenWinCountSliderView = null!;

    private readonly LocatorField<GameOffLinMapModel> _gameOfflinMapData = new();
    /// <summary>
    /// Reused for each profile shown, so ReadAchievements has to run before its values are used.
    /// </summary>
    private readonly GameProfileAchievementData profileAchievement = new();
    private ProfileData profileData = new();

    public int ProfileServerId => profileData.ServerId;
    public string ProfileAccountId => profileData.AccountId;

    /// <summary>How to draw a cosmetic. One that the catalogue lacks draws as the first of its kind.</summary>
    public static CosmeticViweProps FetchCosmetic(Cosmetic_Type type, int id) => ShopManager.Instance.CosmeticProps(type, id);

    public static CosmeticViweProps FetchCosmetic(Cosmetic_Type type, ProfileData wearer) =>
        FetchCosmetic(type, wearer.CosmeticId(type));

    /// <summary>Puts a crown in its holder in place of the one that is there.</summary>
    public static void PlaceCrown(Node holder, CosmeticPrefabProp? look, Sprite flat)
    {
        // The old crown leaves only at the end of the frame, so until then the holder has both it
        // and the new one.
        holder.DestroyChildrens();
        if (look is null)
            holder.Add(new Image(flat).Filling());
        else
            look.Instantiate(holder);
    }

    public virtual void ViewProfile(ProfileData profile)
    {
        ShowFace(profile);
        // A seat shown earlier on the same card has switched the icon off, so it must be switched
        // on again.
        playerlevelIcon.Active = true;
        playerlevel.Text = profile.PlayerLevel.Grouped();
        chair.Sprite = FetchCosmetic(Cosmetic_Type.Chaire, profile).Sprite;
        table.Sprite = FetchCosmetic(Cosmetic_Type.Table, profile).Sprite;
        card.Sprite = FetchCosmetic(Cosmetic_Type.Card, profile).Sprite;
    }

    /// <summary>A seat has neither level nor statistics.</summary>
    public virtual void ViewProfile(UIManager.AiPlayerUI seat)
    {
        ShowFace(seat);
        playerlevelIcon.Active = achievementPanel.Active = false;
        (chair.Sprite, table.Sprite, card.Sprite) = (seat.Chair.Sprite, seat.Table.Sprite, seat.Card.Sprite);
    }

    public virtual void SetAchievements()
    {
        // When the text cannot be read, the labels below keep their old contents, hidden with the
        // panel.
        achievementPanel.Active = ReadAchievements();
        if (!achievementPanel.Active)
            return;
        playCount.Text = profileAchievement.MapsPlayCount.Grouped();
        // A missing count shows as 0.
        kotCount.Text = profileAchievement.KotCount.Value.GetValueOrDefault().Grouped();
        winRate.Text = MatchRecord.WinRate(profileAchievement.MapsWinCount, profileAchievement.MapsPlayCount).Percent();
        var (sevens, remainder) = MatchRecord.SevenWins(profileAchievement.MapWins.Value, _gameOfflinMapData.Field);
        TotalSevenWinCount.Text = sevens.Grouped();
        sevenWinCountSliderView.InitializeSliderView(MatchRecord.Seven, remainder);
    }

    public void OffAll() => ShowPass(false);

    /// <summary>
    /// Null, an unknown pass state, counts as no pass.
    /// </summary>
    public void handelVipView() => ShowPass(profileAchievement.HaveVip.Value == true);

    /// <summary>False when the profile has no statistics that can be read.</summary>
    protected bool ReadAchievements()
    {
        var isReadable = profileAchievement.SetValues(profileData.AchievementJasonString);
        // Uses the values that SetValues has just handled, so it comes after; it runs even when
        // the text was not readable.
        handelVipView();
        return isReadable;
    }

    protected void ShowFace(ProfileData profile)
    {
        // Takes the previous player's badge away first, because an override of SetAchievements
        // need not reach handelVipView.
        OffAll();
        profileData = profile;
        SetAchievements();
        playerName.Text = profile.UserName;
        avatar.Sprite = FetchCosmetic(Cosmetic_Type.Avatar, profile).Sprite;
        frame.Sprite = FetchCosmetic(Cosmetic_Type.Frame, profile).Sprite;
        var crown = FetchCosmetic(Cosmetic_Type.Crown, profile);
        PlaceCrown(crownParent, crown.Prefab, crown.Sprite);
    }

    protected void ShowFace(UIManager.AiPlayerUI seat)
    {
        // The manager is resolved only for the own seat, since the test stops at the first false;
        // other seats show no badge.
        ShowPass(seat.IsOwnPlayer && QfLocator.Resolve<KingsPassManager>().HasPlayerVip);
        (playerName.Text, avatar.Sprite, frame.Sprite) = (seat.name, seat.Avatar.Sprite, seat.Frame.Sprite);
        PlaceCrown(crownParent, seat.Crown.Prefab, seat.Crown.Sprite);
    }

    private void ShowPass(bool shown)
    {
        kingsPassBadge.Active = shown;
        kingsPassBack?.Active = shown;
    }
}
