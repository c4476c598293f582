namespace Features.AdSystem;

/// <summary>The providers of rewarded videos. None answers to AdMob.</summary>
public enum AdProctorName { Mock, Tap_sell, AdMob }

/// <summary>Which provider shows the rewarded videos, and this build's account with the ad network.</summary>
public sealed class AdSettings : LocatorModel
{
    public required Data data { get; init; }

    /// <summary>The provider, the Tapsell Plus app key and its rewarded-video zone.</summary>
    public sealed record Data(AdProctorName activeProctor, string tapsellKey = "", string tapsellZoneId = "");
}
