/*
 * Shows a suggested player and sends him a friend request by his AccountId.
 * InitializeSuggestedFriendCell has to run first, as the request and SuggestionId read the profile
 * it stores.
 */
namespace Hokm.Scripts;

/// <summary>A row of the suggested players.</summary>
public sealed class SuggestedFriendCell : ProfileCell
{
    public Label lastSeenTxt = null!;

    private SuggestedProfileData _profileInfo = null!;

    public int SuggestionId => _profileInfo.ServerId;

    public void InitializeSuggestedFriendCell(SuggestedProfileData player)
    {
        _profileInfo = player;
        SetStringInfo(player.AccountId, player.PlayerLevel);
        avatarView.Show(player);
        lastSeenTxt.Bind(() => LastSeenString(player.LastSeenAt));
    }

    public void SendFriendRequest() => FriendManager.Instance.SendFriendsRequest(_profileInfo.AccountId);
}
