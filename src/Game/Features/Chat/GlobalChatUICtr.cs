/*
 * Keeps one cell on screen for each message of the room. OpenGlobalChat starts
 * InitializeChatPanel, which adds the missing messages in batches and only then subscribes
 * AddMassage to new ones. Cells whose message has left the room's list move from chatCells to
 * chatCellsPool, where UseAbleCell looks before it creates another. ChatOptionHandler and
 * CloseActiveOption share activeChatOption, the last cell whose options were reported.
 */
using Features.KingPass;

namespace Features.Chat;

/// <summary>The chat tab: the room's messages from oldest to newest, above the input.</summary>
public sealed partial class GlobalChatUICtr : Component
{
    private const int CellsPerFrame = 5;

    public Func<ChatCell> otherChatCellPrefab = null!, myChatCellPrefab = null!;
    public Node GlobalChatParent = null!, emptyView = null!;
    public ScrollView chatScrool = null!;

    private readonly LocatorField<GlobalChatManager> _chatManager = new();
    private readonly List<ChatCell> chatCells = [], chatCellsPool = [];
    private ChatCell? activeChatOption;
    /// <summary>
    /// While _isBuilding is set, another opening starts no second loop. _globalChatInitialized
    /// stays set once the list is complete, so later openings only scroll.
    /// </summary>
    private bool _globalChatInitialized, _isBuilding;

    private GlobalChatManager Chat => _chatManager.Field;

    public void OpenGlobalChat()
    {
        Node.Active = true;
        chatInput.Text = "";
        CheckIfUserBlocked();
        CheckActiveChat();
        if (_globalChatInitialized)
            ResetScroll();
        else if (!_isBuilding)
            InitializeChatPanel().Forget();
    }

    public void AddMassage(ChatMassageData message)
    {
        // A player who has scrolled up to read is left there, unless the message is their own.
        var follows = chatScrool.IsAtEnd || message.author.AccountId == QfServer.AccountId;
        UseAbleCell(message.author.ServerId == ProfileDataManager.Instance.PlayerProfile.ServerId)
            .InitializeChatCell(message, ChatOptionHandler);
        emptyView.Active = false;
        if (follows && Node.ActiveInHierarchy)
            ResetScroll();
    }

    /// <summary>Stops the list if it is gliding, and shows the newest message.</summary>
    public void ResetScroll() => chatScrool.ScrollToEnd();

    /// <summary>
    /// Stores the new cell and returns the one before it, null at first. If A is reported and then
    /// B, the second call returns A and keeps B.
    /// </summary>
    public ChatCell? ChatOptionHandler(ChatCell cell)
    {
        (var before, activeChatOption) = (activeChatOption, cell);
        return before;
    }

    protected override void Awake()
    {
        chatScrool.Scrolled += CloseActiveOption;
        btnKingsPassBlocker.Clicked += OpenKingsPassPopup;
        Chat.OnBlocked += ShowBan;
        KingsPassManager.OnActiveVip += ShowInput;
        KingsPassManager.OnExpiredVip += ShowInput;
    }

    protected override void OnDisable() => CloseActiveOption();

    protected override void OnDestroy()
    {
        // Removing a handler that was never added does nothing, so this also holds when the tab is
        // destroyed before its list was complete.
        Chat.OnNewMessageEvent -= AddMassage;
        Chat.OnBlocked -= ShowBan;
        KingsPassManager.OnActiveVip -= ShowInput;
        KingsPassManager.OnExpiredVip -= ShowInput;
    }

    /// <summary>Catches up with the room, a few cells a frame. A hidden tab leaves the rest to its next opening.</summary>
    private async Task InitializeChatPanel()
    {
        _isBuilding = true;
        // The list is read again on each pass, so messages that arrive meanwhile are included.
        // With 12 missing, the passes add 5, 5 and 2, and the third one finishes.
        for (; Node.ActiveInHierarchy; await Time.NextFrame())
        {
            var messages = await Chat.GetAllChats();
            // The component may have been destroyed during the await, and its nodes must not be
            // touched after that.
            if (IsDestroyed)
                break;
            PoolCellsOutside(messages);
            var missing = messages.ExceptBy(chatCells.Select(cell => cell.MassageId), message => message.messageId).ToList();
            foreach (var message in missing.Take(CellsPerFrame))
                AddMassage(message);
            if (missing.Count > CellsPerFrame)
                continue;

            _globalChatInitialized = true;
            // An earlier subscription would put a new message above older ones that still wait for
            // their batch.
            Chat.OnNewMessageEvent += AddMassage;
            emptyView.Active = messages.Count == 0;
            ResetScroll();
            break;
        }
        _isBuilding = false;
    }

    private void PoolCellsOutside(List<ChatMassageData> messages)
    {
        // ToList takes a snapshot, because the loop removes from the list that the query reads.
        foreach (var cell in chatCells.ExceptBy(messages.Select(message => message.messageId), cell => cell.MassageId).ToList())
        {
            cell.SetCellForPool();
            chatCells.Remove(cell);
            chatCellsPool.Add(cell);
        }
    }

    private ChatCell UseAbleCell(bool forSelfMassage)
    {
        // A pooled cell fits only its own side, since the two sides come from different prefabs.
        var cell = chatCellsPool.Find(pooled => pooled.SelfChatCell == forSelfMassage)
            ?? (forSelfMassage ? myChatCellPrefab() : otherChatCellPrefab());
        chatCellsPool.Remove(cell);
        chatCells.Add(cell);
        cell.Node.SetParent(GlobalChatParent);
        return cell;
    }

    private void CloseActiveOption() => activeChatOption?.CloseChatOption();
}
