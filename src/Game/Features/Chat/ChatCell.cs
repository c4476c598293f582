using System.Globalization;

namespace Features.Chat;

/// <summary>One message in the chat room, with the option menu that other players' messages have.</summary>
public class ChatCell : Component
{
    public Label txtChat = null!, txtTime = null!;
    public bool selfChatCell;
    public Node? chatOptionPanel;
    public Button? btnReport;
    public Graphic? reportImage;
    public AvaratViewCtr avatarView = null!;

    protected readonly LocatorField<GlobalChatManager> _chatManager = new();

    private ChatMassageData _chatMassageData = null!;
    private Func<ChatCell, ChatCell?>? _handelChatOptionInCtr;

    public bool SelfChatCell => selfChatCell;
    public int MassageId => _chatMassageData.messageId;

    /// <param name="optionHandler">Is told whose menu opens, and answers whose was open before.</param>
    public virtual ChatCell InitializeChatCell(ChatMassageData message, Func<ChatCell, ChatCell?> optionHandler)
    {
        _handelChatOptionInCtr ??= optionHandler;
        _chatMassageData = message;
        txtChat.Text = message.massage.ReplaceLineEndings(" ");
        txtTime.Text = message.createdAt.ToString("HH:mm", CultureInfo.InvariantCulture);
        avatarView.Show(message.author);
        Node.Active = true;
        return this;
    }

    public void OpenChatOption()
    {
        if (!_chatManager.Field.IsChatActive())
            return;
        _handelChatOptionInCtr?.Invoke(this)?.CloseChatOption();

        // The author may have been reported from another message since this one came.
        if (_chatManager.Field.IsUserReportedBefore(_chatMassageData.author.AccountId))
            DeActiveReportButton();
        chatOptionPanel?.Active = true;
    }

    public void CloseChatOption() => chatOptionPanel?.Active = false;

    public async void ReportUser()
    {
        DeActiveReportButton();
        if (!await _chatManager.Field.ReportChatMessage(_chatMassageData.author.AccountId))
            SetReportable(true);
    }

    public void DeActiveReportButton() => SetReportable(false);

    public void VisitProfile()
    {
        if (!selfChatCell)
            ProfileViewerController.Instance.ViewProfile(_chatMassageData.author);
    }

    public void SetCellForPool() => Node.Active = false;

    protected void SetReportable(bool reportable)
    {
        btnReport?.Interactable = reportable;
        reportImage?.Tint = reportable ? Color.White : Color.Hex(0xFF0000);
    }
}

/// <summary>A message of the player's own.</summary>
public sealed class MyChatCell : ChatCell;
