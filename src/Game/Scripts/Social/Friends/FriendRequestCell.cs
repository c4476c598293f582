/*
 * Shows one friend request, sent or received, and passes the player's answer or cancellation to
 * FriendManager. InitializeFriedRequestCell has to run first, as the ids and the button handlers
 * read the request it stores.
 */
namespace Hokm.Scripts;

/// <summary>A row of the received or the sent requests.</summary>
public sealed class FriendRequestCell : ProfileCell
{
    public Button btnAccept = null!, btnReject = null!, btnCancelRequest = null!;

    private FriendRequestData _requestInfo = null!;

    public int RequestId => _requestInfo.RequestServerId;
    public int Author => _requestInfo.OtherUserProFileData.ServerId;

    public void InitializeFriedRequestCell(FriendRequestData request)
    {
        // Cells pass between the two request lists through a shared pool. Without this, a row once
        // used for a received request would show accept and reject beside cancel.
        DoReset();
        _requestInfo = request;
        SetStringInfo(request.OtherUserProFileData.UserName, request.OtherUserProFileData.PlayerLevel);
        avatarView.Show(request.OtherUserProFileData);
        if (request.IsSent)
            SetUpAsSent();
        else
            SetUpAsResived();
    }

    public void RequestRespond(bool respond) => FriendManager.Instance.ResponseFriendRequest(RequestId, Author, respond);

    public void CancelRequest() => FriendManager.Instance.CancelSentFriendRequest(RequestId);

    private void DoReset() => btnAccept.Active = btnReject.Active = btnCancelRequest.Active = false;
    private void SetUpAsSent() => btnCancelRequest.Active = true;
    private void SetUpAsResived() => btnAccept.Active = btnReject.Active = true;
}
