namespace Hokm.Scripts;

/// <summary>One venue of <c>data/venues.json</c>: what it asks, what it pays and how it deals.</summary>
public sealed class OffLinMapModel
{
    public string mapId = "";

    /// <summary>The id under which older builds kept the venue's statistics.</summary>
    public string oldMapId = "";

    /// <summary>The fee and the main reward are both in tickets, not in coins.</summary>
    public bool mainRewardIsTicket;

    public int rewardAmount, expReward, cupReward;

    /// <summary>The hand points that win the match.</summary>
    public int winCondition;

    public int pay, lvlNeed;
    public Sprite iconView = null!;
    public Sprite? inGameBackGround;
    public MapBadgeAchievementData? MapBadgeAchievementInfo;

    /// <summary>The dealing bias: the most redraws of one card, and the sizes of the two rolls that call for them.</summary>
    public int chanceToDef, randomDef, randomAi;

    public int FreeEntryCount;

    /// <summary>Once the free entries are used, a video takes the place of the fee.</summary>
    public bool CanPayVideo;

    public bool kingPassRequired;

    public string OldMapID => oldMapId;

    /// <summary>The key of the venue's name in the General table.</summary>
    public string NameKey => mapId + "/Name";

    public string LocalName => QfLocator.Resolve<LocalizationManager>().GetLocalizeString(NameKey, LocalTableName.General);

    public OffLinMapModel Clone() => (OffLinMapModel)MemberwiseClone();
}

/// <summary>A venue's badge, and the wins that each of its grades takes.</summary>
public sealed record MapBadgeAchievementData(Sprite Badge, List<MapBadgeAchievementData.Grade> Grades)
{
    /// <summary>One grade of a badge.</summary>
    public sealed record Grade(int AchievementLevel, int RequiredSuccessCount);
}
