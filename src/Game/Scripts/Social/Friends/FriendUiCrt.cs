/*
 * Draws friends, requests and suggestions through four CellLists, where requests are listed by
 * request id and people by ServerId. A full refresh drops the rows that are gone, then shows and
 * fills the rest, while a confirmed change removes a single row. Both ways end by updating the
 * views for empty lists. Awake has to run before any of this, as it builds the lists and registers
 * the panel with FriendManager.
 */
namespace Hokm.Scripts;

/// <summary>Fills the lists of friends, requests and suggestions, and says so when one is empty.</summary>
public sealed class FriendUiCrt : Component
{
    public Func<FriendCell> friendCellPrefab = null!;
    public Func<FriendRequestCell> friendRequestCellPrefab = null!;
    public Func<SuggestedFriendCell> suggestedFriendCellPrefab = null!;
    public Node friendParent = null!, resivedFriendRequestParent = null!, sentFriendRequestParent = null!, suggestedFriendsParent = null!;

    /// <summary>Each holds a request list under its heading.</summary>
    public Node receivedSection = null!, sentSection = null!;

    public Node noFriendsView = null!, noRequestsView = null!, noSuggestionsView = null!;

    private CellList<FriendCell> friendCells = null!;
    private CellList<FriendRequestCell> receivedRequestsCells = null!, sentRequestsCells = null!;
    private CellList<SuggestedFriendCell> suggestedFriendCell = null!;

    public void InitializeFriendPanel(List<FriendProfileData> friends)
    {
        // Dropping rows first puts their cells in the pool, where the new rows can take them
        // before the template is asked for more.
        friendCells.KeepOnly(friends.Select(friend => friend.ServerId));
        // Each row shown goes on top of the one before, so friends 3, 5 and 8 appear as 8, 5, 3.
        friends.ForEach(FriendCellFactory);
        noFriendsView.Active = friendCells.IsEmpty;
    }

    public void RemoveFriend(int serverId)
    {
        // An id without a row is passed over, as when a reload has already dropped it.
        friendCells.Remove(serverId);
        noFriendsView.Active = friendCells.IsEmpty;
    }

    public void InitializeFriendRequstsPanel(List<FriendRequestData> received, List<FriendRequestData> sent)
    {
        // Both lists are trimmed before either is filled, so that a cell freed by one can serve
        // the other.
        receivedRequestsCells.KeepOnly(received.Select(request => request.RequestServerId));
        sentRequestsCells.KeepOnly(sent.Select(request => request.RequestServerId));
        received.ForEach(FriendRequestCellFactory);
        sent.ForEach(FriendRequestCellFactory);
        ShowRequestSections();
    }

    public void ResponsFriendRequest(int requestId)
    {
        receivedRequestsCells.Remove(requestId);
        ShowRequestSections();
    }

    public void CancelSentFriendRequest(int requestId)
    {
        sentRequestsCells.Remove(requestId);
        ShowRequestSections();
    }

    public void InitializeSuggestedFriends(List<SuggestedProfileData> players)
    {
        suggestedFriendCell.KeepOnly(players.Select(player => player.ServerId));
        players.ForEach(player => suggestedFriendCell.Show(player.ServerId).InitializeSuggestedFriendCell(player));
        noSuggestionsView.Active = suggestedFriendCell.IsEmpty;
    }

    public void SentFriendRequest(int serverId)
    {
        suggestedFriendCell.Remove(serverId);
        noSuggestionsView.Active = suggestedFriendCell.IsEmpty;
    }

    protected override void Awake()
    {
        // One pool does for both request lists, as their cells are of one type and are given their
        // new parent when taken.
        List<FriendRequestCell> requestsCellsPool = [];
        // The lists keep the parents and templates passed here, so those fields have to be set
        // before Awake.
        friendCells = new(friendParent, friendCellPrefab, []);
        receivedRequestsCells = new(resivedFriendRequestParent, friendRequestCellPrefab, requestsCellsPool);
        sentRequestsCells = new(sentFriendRequestParent, friendRequestCellPrefab, requestsCellsPool);
        suggestedFriendCell = new(suggestedFriendsParent, suggestedFriendCellPrefab, []);

        // The manager outlives the scene, and may still hold the panel of an earlier one.
        FriendManager.Instance.uiCrt = this;
    }

    private void FriendCellFactory(FriendProfileData friend) => friendCells.Show(friend.ServerId).InitializeFriedCell(friend);

    private void FriendRequestCellFactory(FriendRequestData request) =>
        (request.IsSent ? sentRequestsCells : receivedRequestsCells).Show(request.RequestServerId).InitializeFriedRequestCell(request);

    private void ShowRequestSections()
    {
        receivedSection.Active = !receivedRequestsCells.IsEmpty;
        sentSection.Active = !sentRequestsCells.IsEmpty;
        // With no received requests and two sent ones, only the sent section shows. This view
        // needs both lists to be empty.
        noRequestsView.Active = receivedRequestsCells.IsEmpty && sentRequestsCells.IsEmpty;
    }
}
