using Features.BadWord;
using Features.KingPass;

namespace Features.Chat;

/// <summary>Keeps the global chat room: polls for its messages, posts the player's own, and reports other players.</summary>
public sealed class GlobalChatManager : IGlobalAutoStartService
{
    public const int MaximumChatMessageCount = 200, MaximumMessageLength = 200;
    public const string ReportedUsersKey = "ChatReportedUsersKey";

    private const int MaximumReportedUsers = 500;
    private const double PollPause = 1;

    private readonly LocatorField<BadWordFilter> _badWordFilter = new();
    private readonly LocatorField<KingsPassManager> _kingsPassManager = new();
    private readonly ProgressStatus _getGlobalChatProcess = new(), _sendGlobalChatProcess = new();
    private readonly List<ChatMassageData> _chatList = [];
    private readonly HashSet<int> _receivedMessagesIds = [];
    private bool _isInGetChatMessagesFromServerProcess, _isPolling;
    private List<string>? _reportedUsers;

    public event Action<ChatMassageData>? OnNewMessageEvent;

    /// <summary>A message was refused because of a ban that began after the login.</summary>
    public event Action? OnBlocked;

    /// <summary>The login names of those whom the player has reported from this device, oldest first.</summary>
    public List<string> ReportedUsers
    {
        get => _reportedUsers ??= Json.ReadOrDefault<List<string>>(Preferences.GetString(ReportedUsersKey)) ?? [];
        set
        {
            _reportedUsers = [.. value.TakeLast(MaximumReportedUsers)];
            Preferences.SetString(ReportedUsersKey, Json.Write(_reportedUsers));
        }
    }

    public async void Initialize()
    {
        QfLog.Log("[GlobalChatManager] initialized");
        while (WaiterOperationManager.InstanceOrNull is not { Node.ActiveInHierarchy: true })
            await Time.NextFrame();
        GetGlobalChat();
    }

    /// <summary>Starts the poll. Only its first fetch can bring the retry panel.</summary>
    public void GetGlobalChat()
    {
        if (!_isPolling)
            _getGlobalChatProcess.StartOnce(ServerGetGlobalChat);
    }

    /// <summary>A copy of the latest messages, oldest first, once no fetch is under way.</summary>
    public async Task<List<ChatMassageData>> GetAllChats()
    {
        while (_isInGetChatMessagesFromServerProcess)
            await Time.NextFrame();
        return [.. _chatList];
    }

    /// <returns>False when the message is dropped because the one before it is still on its way.</returns>
    public bool SendGlobalChat(string message)
    {
        var cleaned = Shortened(_badWordFilter.Field.CleanText(message));
        return _sendGlobalChatProcess.StartOnce(() => ServerSendGlobalChatMessage(cleaned));
    }

    public async Task<bool> ReportChatMessage(string username)
    {
        if (!await QfServer.Instance.Report.Report(username, QfServer.ReportClass.ReportReasonEnum.inappropriate_behavior))
            return false;
        ReportedUsers = [.. ReportedUsers, username];
        return true;
    }

    public bool IsUserReportedBefore(string username) => ReportedUsers.Contains(username);

    public bool IsChatActive() => _kingsPassManager.Field.HasPlayerVip;

    public bool IsUserBlock(out DateTime blockEndDate)
    {
        var profile = QfServer.Instance.UserProfile.UserProfileData;
        blockEndDate = profile.reportData?.activeReport?.blockEndDate ?? QfServer.ServerTime.AddDays(100);
        return profile.isBlock && blockEndDate > QfServer.ServerTime;
    }

    private async Task<bool> ServerGetGlobalChat()
    {
        QfLog.Log("[GlobalChatManager] ServerGetGlobalChat");
        _isPolling = await Fetch();
        if (_isPolling)
            Poll().Forget();
        return _isPolling;
    }

    private async Task Poll()
    {
        while (true)
        {
            await Time.Delay(PollPause);
            if (Run.Current.QuitRequested)
                return;
            await Fetch();
        }
    }

    private async Task<bool> Fetch()
    {
        _isInGetChatMessagesFromServerProcess = true;
        try
        {
            if (await QfServer.Instance.GlobalChat.GetGlobalChats() is not { success: true } reply)
                return false;
            foreach (var message in (reply.data ?? []).OrderBy(message => message.id))
                Receive(message);
            return true;
        }
        catch (Exception error)
        {
            QfLog.LogError($"[ServerGetGlobalChat] error :  {error}");
            return false;
        }
        finally
        {
            _isInGetChatMessagesFromServerProcess = false;
        }
    }

    private void Receive(ChatMassageDataClass received)
    {
        if (!_receivedMessagesIds.Add(received.id))
            return;
        var message = new ChatMassageData(received);
        _chatList.Add(message);
        OnNewMessageEvent?.Invoke(message);
        _chatList.RemoveRange(0, Math.Max(0, _chatList.Count - MaximumChatMessageCount));
    }

    private async Task<bool> ServerSendGlobalChatMessage(string message)
    {
        var sent = await QfServer.Instance.GlobalChat.SendGlobalChatMassage(message);
        Log.Info(sent ? " Global Chat Massage SENT to Server" : " Global Chat Massage DID NOT sent to Server");
        if (sent)
            return true;

        // No retry can get past the end of the pass or a ban, so either ends the operation. The room then shows which.
        if (!IsChatActive())
            return true;
        if (!await QfServer.Instance.UserProfile.GetTheUserProfileData() || !IsUserBlock(out _))
            return false;
        OnBlocked?.Invoke();
        return true;
    }

    // A mask can be longer than its word, and the server would refuse the result at every retry.
    private static string Shortened(string text) => text.Length <= MaximumMessageLength
        ? text
        : text[..(MaximumMessageLength - (char.IsLowSurrogate(text[MaximumMessageLength]) ? 1 : 0))];
}
