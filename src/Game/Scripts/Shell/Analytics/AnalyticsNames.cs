namespace Hokm.Scripts;

// The service is sent the names of these values, and its reports are keyed by them.

/// <summary>The steps from a first launch to the end of the first match.</summary>
public enum HokmTutorialProgress { SuccessfulRegister, PassStartUp, GenderSelected, Gallery, PlayStart, PlayFinished }

/// <summary>What an offline match was entered with.</summary>
public enum OffLinePlayStatus { NormalPlay, FreePlay, VideoPlay }

/// <summary>The gender in the first custom dimension.</summary>
public enum DimensionSupGender { Male, Female }

/// <summary>The market in the first custom dimension.</summary>
public enum DimensionSupMarket { Cafe, Myket, PlayStore }

/// <summary>The first custom dimension of a player without the Zadur Azev.</summary>
public enum Gender_MarketDimension { Male_Cafe, Female_Cafe, Male_Myket, Female_Myket, Male_PlayStore, Female_PlayStore }

/// <summary>The second custom dimension.</summary>
public enum LevelDimension { level1_3, level4_9, level10_12, level13_16, level17_24, level25_31, level32_44, level45plus }

/// <summary>The currencies of resource events.</summary>
public enum GaRecurseType { Gold, Token, Xp, Cup, Cosmetic, SpinCount, AdSuccess, PlayCount }

/// <summary>What a resource or money was gained by or spent on.</summary>
public enum GaItemType
{
    Card, Crown, Frame, Avatar, Table, Chair,
    MarketPurchase, ProfileSetup, Spin, OfflineWin, OfflineLose, DailyRight, InGamePurchase, Ad, Gifted,
}

/// <summary>The money of business events.</summary>
public enum GaMoneyCurrency { Toman }

/// <summary>Where a purchase was made.</summary>
public enum GaBusinessCartType { Shop, Vip }
