/*
 * Fills in the author's name and whether they can still be reported, on every call because cells
 * are reused, before the base cell does its part.
 */
namespace Features.Chat;

/// <summary>Another player's message, under their name.</summary>
public sealed class OthersChatCell : ChatCell
{
    public Label authorName = null!;

    public override ChatCell InitializeChatCell(ChatMassageData message, Func<ChatCell, ChatCell?> optionHandler)
    {
        SetReportable(!_chatManager.Field.IsUserReportedBefore(message.author.AccountId));
        authorName.Text = message.author.UserName;
        return base.InitializeChatCell(message, optionHandler);
    }
}
