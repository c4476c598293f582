namespace Features.Chat;

/// <summary>One message of the global chat.</summary>
public sealed record ChatMassageData(int messageId, string massage, DateTime createdAt, ChatProfileData author)
{
    public ChatMassageData(ChatMassageDataClass message)
        : this(message.id, message.content ?? "", message.createdAt, new ChatProfileData(message.sender ?? new())) { }
}

/// <summary>The author of a chat message.</summary>
public sealed class ChatProfileData(ChatSenderProfileDataClass sender) : ProfileData(sender);
