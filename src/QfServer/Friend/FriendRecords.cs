using System.Text.Json.Serialization;

namespace Hokm.Client;

/// <summary>A friend, or the other side of a friend request.</summary>
public sealed class FriendProfileDataClass : ProfileDataClass;

/// <summary>A player suggested as a friend.</summary>
public sealed class SuggestedProfileDataClass : ProfileDataClass;

/// <summary>How a friend request stands.</summary>
[JsonConverter(typeof(JsonStringEnumConverter))]
public enum FriendRequestStatus { PENDING, ACCEPTED, REJECTED }

/// <summary>A friend request in either direction.</summary>
public class FriendRequestDataClass
{
    public int id;
    public FriendRequestStatus status;
}

/// <summary>A request made to the player.</summary>
public sealed class ReceivedFriendRequestClassData : FriendRequestDataClass
{
    public FriendProfileDataClass? sender;
}

/// <summary>A request made by the player.</summary>
public sealed class SentFriendRequestClassData : FriendRequestDataClass
{
    public FriendProfileDataClass? receiver;
}

/// <summary>All of the player's requests.</summary>
public sealed class FriendRequestsDataClass
{
    public List<ReceivedFriendRequestClassData>? received;
    public List<SentFriendRequestClassData>? sent;
}

/// <summary>How many friends a player has.</summary>
public sealed class UserFriendCountDataClass
{
    public int userId;
    public string? username;
    public int totalFriends;
}

/// <summary>A list of favourite friends.</summary>
public sealed class FavoriteFriendDataClass
{
    public List<int>? FavoriteFriendServerIds;
}

/// <summary>The player's friends.</summary>
public sealed class GetFriendsResponse : DataResponse<List<FriendProfileDataClass>>;

/// <summary>The player's requests.</summary>
public sealed class GetFriendRequestsResponse : DataResponse<FriendRequestsDataClass>;

/// <summary>A player's number of friends.</summary>
public sealed class GetFriendCountResponse : DataResponse<UserFriendCountDataClass>;

/// <summary>The server ids of the player's favourite friends.</summary>
public sealed class GetFavoriteFriendResponse : DataResponse<List<int>>;

/// <summary>Players to befriend.</summary>
public sealed class GetSuggestedFriendsResponse : DataResponse<List<SuggestedProfileDataClass>>;
