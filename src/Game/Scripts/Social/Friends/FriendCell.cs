/*
 * Fills one row of the friends list, toggles the friend's favourite mark and removes him through
 * FriendManager, and rests the game-request button for a minute after a press. A row is reused for
 * other friends, so InitializeFriedCell compares the new id with CellId before it replaces the
 * profile.
 */
using Features.Timers;

namespace Hokm.Scripts;

/// <summary>A row of the friends list.</summary>
public sealed class FriendCell : ProfileCell
{
    private static readonly TimeSpan InviteCooldown = TimeSpan.FromMinutes(1);

    public Node isOnline = null!, isFavorite = null!;
    public Label txtGameRequest = null!;
    public Button btnGameRequest = null!;

    private FriendProfileData? _profileInfo;
    private TimerCommand? _cooldown;

    public int CellId => _profileInfo?.ServerId ?? 0;

    public void InitializeFriedCell(FriendProfileData friend)
    {
        // Has to come before _profileInfo is replaced, as CellId reads it. Friend 7 shown again
        // over friend 7 keeps a running cooldown, while 7 over 9 ends it.
        if (friend.ServerId != CellId)
            EndCooldown();
        _profileInfo = friend;
        SetStringInfo(friend.UserName, friend.PlayerLevel);
        avatarView.Show(friend);
        isOnline.Active = friend.IsOnLine;
        isFavorite.Active = friend.IsFavorite;
    }

    public void SetFavorite()
    {
        var friend = _profileInfo!;
        if (friend.IsFavorite)
            FriendManager.Instance.RemoveFriendFromFavorite(friend.AccountId, friend.ServerId, () => Mark(false));
        else
            FriendManager.Instance.AddFriendToFavorite(friend.AccountId, friend.ServerId, () => Mark(true));

        void Mark(bool favorite)
        {
            // By the time that the server answers, the row may show someone else.
            if (CellId == friend.ServerId)
                isFavorite.Active = _profileInfo!.IsFavorite = favorite;
        }
    }

    public void RemoveFeriend() => FriendManager.Instance.RemoveFriend(CellId);

    /// <summary>Only rests the button for a minute: the server has no route for invitations.</summary>
    public void SendFriendlyMatchRequest()
    {
        btnGameRequest.Interactable = false;
        // A new command for each press, so that EndCooldown cancels the timer started last and not
        // one that is already over.
        SetTimer.Instance.TimerGoStarter(InviteCooldown, txtGameRequest, null, EndCooldown, doted: true, _cooldown = new());
    }

    private void EndCooldown()
    {
        // EndCooldown also serves rows whose button was never pressed, where there is no command
        // to cancel.
        _cooldown?.Cancel = true;
        txtGameRequest.Bind(() =>
            QfLocator.Resolve<LocalizationManager>().GetLocalizeString(SocialTableKeys.PlayRequest, LocalTableName.Social));
        btnGameRequest.Interactable = true;
    }
}
