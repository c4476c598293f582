namespace Features.AdSystem;

/// <summary>Where in the game a video is shown.</summary>
public enum AdPlace { Revive, RandomBeforeMatch, LobbyDailyGem, SkillReroll, UnKnown = 1000 }

/// <summary>A provider of rewarded videos.</summary>
public abstract class AdProctor : Component
{
    public abstract AdProctorName ProctorName { get; }

    public abstract Task Init();
    public abstract void ShowAd(AdPlace place, Action success, Action fail, Action closed);
}

/// <summary>A rule for when one place may show a video.</summary>
public abstract class AdConditions : Component
{
    public abstract AdPlace Place { get; }

    public abstract bool CanShowAd();
}
