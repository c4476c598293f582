namespace Features.Core;

/// <summary>The two sides of an online match: A holds the even seats and B the odd ones.</summary>
public enum TeamTypeEnum { Unknown, A, B }

/// <summary>A player on a seat of an online match. It never changes, so lists may share it.</summary>
public sealed record UserDataClass(string username, bool isBot, int seat)
{
    public TeamTypeEnum Team => TeamOf(seat);

    /// <summary>This is the player who holds the device.</summary>
    public bool IsOwner => username == QfServer.AccountId;

    public static TeamTypeEnum TeamOf(int seat) => int.IsOddInteger(seat) ? TeamTypeEnum.B : TeamTypeEnum.A;
}
