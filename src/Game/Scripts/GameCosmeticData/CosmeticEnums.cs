namespace Hokm.Scripts;

/// <summary>The six kinds of cosmetic. Records and the server carry their numbers.</summary>
public enum Cosmetic_Type { Avatar, Frame, Chaire, Table, Card, Crown }

/// <summary>What a cosmetic is paid with.</summary>
public enum CosmeticCost_Type { Gold, Ticket, Video }

/// <summary>Whom a cosmetic suits.</summary>
public enum GenderType { Male, Female, All }

/// <summary>Where a cosmetic is obtained.</summary>
public enum AcquireType { Shop, Spin, Achivment, SpecialPack, LevelPass }
