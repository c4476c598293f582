/*
 * Names entries of the General and Social string tables as constants whose values equal their own
 * names, for use as keys in LocalizationManager.GetLocalizeString.
 */
namespace Features.Localization;

/// <summary>Keys of the General table.</summary>
public static class GeneralTableKeys
{
    /// <summary>
    /// Renaming a constant also changes the key it looks up, and a key missing from a loaded table
    /// shows "Not translate". LargestUnit uses Day, Hour, Minute and Second as units, and
    /// KingsPassScreen builds longer Social keys from them.
    /// </summary>
    public const string TestFont = nameof(TestFont), TestFontNumber = nameof(TestFontNumber),
        TestFontDynamic = nameof(TestFontDynamic), GameName = nameof(GameName), Coin = nameof(Coin), Token = nameof(Token),
        Avatar = nameof(Avatar), Frame = nameof(Frame), Card = nameof(Card), Chaire = nameof(Chaire), Table = nameof(Table),
        Crown = nameof(Crown), Play = nameof(Play), Day = nameof(Day), Hour = nameof(Hour), Minute = nameof(Minute),
        Second = nameof(Second), M = nameof(M), H = nameof(H), S = nameof(S), D = nameof(D), Level = nameof(Level),
        Lvl = nameof(Lvl), Ago = nameof(Ago), ServerError = nameof(ServerError), TryAgain = nameof(TryAgain);
}

/// <summary>Keys of the Social table.</summary>
public static class SocialTableKeys
{
    /// <summary>
    /// The spelling here is the key itself, so it has to match the table's entry letter for letter,
    /// case included.
    /// </summary>
    public const string wannaPlay = nameof(wannaPlay), RemoveFriend = nameof(RemoveFriend), PlayRequest = nameof(PlayRequest),
        Sent = nameof(Sent), AcceptFriend = nameof(AcceptFriend), RejectFriend = nameof(RejectFriend),
        RequestFriend = nameof(RequestFriend), Friends = nameof(Friends), FriendRequests = nameof(FriendRequests),
        FriendSujest = nameof(FriendSujest), Visit = nameof(Visit), SentRequests = nameof(SentRequests),
        ResivedRequests = nameof(ResivedRequests), CancelFriendRequest = nameof(CancelFriendRequest);
}
