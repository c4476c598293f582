namespace Hokm.Scripts;

/// <summary>A friend of the player.</summary>
public sealed class FriendProfileData(FriendProfileDataClass friend) : ProfileData(friend)
{
    public bool IsFavorite { get; set; }
    public bool IsOnLine { get; set; }
}

/// <summary>A player suggested as a friend.</summary>
public sealed class SuggestedProfileData(SuggestedProfileDataClass player) : ProfileData(player);

/// <summary>How a friend request stands, by the server's numbers.</summary>
public enum FriendRequestStat { Sent, Accepted, Rejected }

/// <summary>A friend request that the player sent or received.</summary>
public sealed record FriendRequestData(FriendProfileData OtherUserProFileData, bool IsSent, int RequestServerId, FriendRequestStat Status)
{
    public FriendRequestData(ReceivedFriendRequestClassData request)
        : this(new(request.sender ?? new()), IsSent: false, request.id, (FriendRequestStat)request.status) { }

    public FriendRequestData(SentFriendRequestClassData request)
        : this(new(request.receiver ?? new()), IsSent: true, request.id, (FriendRequestStat)request.status) { }
}
