/*
 * Builds the chat page and supplies the templates for its messages. Build fills the fields of the
 * GlobalChatUICtr with the list, the empty note and three input views that share one space, then
 * attaches the controller to the page. OwnMessage and OthersMessage are stored as methods, so a
 * call yields a new cell with its own nodes. Both share Line for the row and Words for the text.
 */
using Features.Chat;
using static Hokm.Scenes.SocialPage;

namespace Hokm.Scenes;

/// <summary>The chat room: its messages, and the three looks of its input.</summary>
public static class ChatTab
{
    /// <summary>
    /// The list takes what the body has left after the input strip and one gap, so the column fills
    /// BodyHeight exactly.
    /// </summary>
    private const float InputHeight = 104, ListHeight = BodyHeight - InputHeight - SmallGap;
    private const float AvatarSize = 88, MessageWidth = 410, OptionWidth = 160, OptionHeight = 46;

    private static readonly BoxStyle OwnBubble = LitPlate with { Border = Gold.WithAlpha(0.55f), BorderWidth = 2 };
    private static readonly BoxStyle BanPlate = Plate with { Top = Color.Hex(0x7E1B2C), Bottom = Color.Hex(0x4E0F1B) };
    private static readonly TextStyle TimeText = CaptionText with { Size = 22 };

    public static Node Build(GlobalChatUICtr chat)
    {
        (chat.myChatCellPrefab, chat.otherChatCellPrefab) = (OwnMessage, OthersMessage);
        // The list is assigned before the page is composed, because the scroller below takes it as
        // its content.
        chat.GlobalChatParent = Column(14).Set(list => list.Padding = new Vector2(0, SmallGap));
        return Page("ChatRoom",
            Column(SmallGap,
                Surface(Well, BodyWidth, ListHeight,
                    chat.chatScrool = Scroller(BodyWidth - 4, ListHeight - 8, chat.GlobalChatParent),
                    chat.emptyView = EmptyNote("chat",
                        fa: "هنوز کسی چیزی نگفته است.\nسر صحبت را شما باز کنید!",
                        en: "Nobody has said anything yet.\nBe the first to say hello!")),
                Space(BodyWidth, InputHeight).Holding(
                    chat.activeInputView = OpenInput(chat),
                    chat.inActiveInputView = chat.btnKingsPassBlocker = MembersOnly(),
                    chat.blockedInputView = Ban(chat).Hidden()))).With(chat);
    }

    /// <summary>
    /// Submitting the field and pressing the button lead to the same SendGlobalChat. The handler
    /// ignores the submitted text it receives, so the method has to find the message by itself.
    /// </summary>
    private static Node OpenInput(GlobalChatUICtr chat) => Row(SmallGap,
        chat.chatInput = Field("Message", BodyWidth - 112, faHint: "پیامتان را بنویسید…", enHint: "Write a message…")
            .Set(field => field.Submitted += _ => chat.SendGlobalChat()),
        RoundButton("Send", Icon("send").Set(icon => icon.Points = true), 84, TurquoiseFace).OnClick(chat.SendGlobalChat));

    /// <summary>
    /// The whole plate is one button, stored in two fields of the controller: as the inactive input
    /// view and as the pass blocker.
    /// </summary>
    private static Button MembersOnly() => FaceButton("MembersOnly", GoldFace, BodyWidth - 24, 84,
        Row(SmallGap,
            Icon("pass", 60),
            Text(fa: "برای ارسال پیام، زادور آزِو را فعال کنید", en: "Activate Zadur Azev to join the chat",
                StrongText with { Color = Ink })
                .Within(600)));

    /// <summary>
    /// Has the same size as the input strip and blocks input, so while it is shown it covers the
    /// views below it. Days and timer are separate labels that the controller can fill
    /// independently.
    /// </summary>
    private static Node Ban(GlobalChatUICtr chat) => Surface(BanPlate, BodyWidth, InputHeight,
        Row(SmallGap,
            Icon("lock", 56),
            Text(fa: "فعلاً نمی‌توانید پیام بدهید", en: "You cannot post for now").Within(390)).AtMirrored(-130, 0),
        Row(SmallGap, chat.blockDays = Text(StrongText).Within(76), chat.blockTimer = Text(StrongText).Within(170)).AtMirrored(240, 0))
        .Named("Ban").Blocking();

    /// <summary>
    /// The bubble comes before the avatar and the line is aligned to its end, the reverse of
    /// OthersMessage. The node that Line returns is not kept, since With ties it to the cell that
    /// is returned.
    /// </summary>
    private static ChatCell OwnMessage()
    {
        var cell = new MyChatCell { selfChatCell = true, avatarView = ProfileCards.Avatar(AvatarSize) };
        var bubble = Column(0, cell.txtChat = Words(), cell.txtTime = Text(TimeText with { Color = Ivory.WithAlpha(0.75f) }));
        Line("OwnMessage", Alignment.End, bubble.Aligned(Alignment.End).On(OwnBubble, 20, 10), cell.avatarView.Node).With(cell);
        return cell;
    }

    /// <summary>
    /// The avatar and the bubble both open the option menu. An empty button fills the bubble, so a
    /// click anywhere on the text counts. The author's name may take 410 - 80 = 330, which leaves
    /// room for the time beside it.
    /// </summary>
    private static ChatCell OthersMessage()
    {
        var cell = new OthersChatCell { avatarView = ProfileCards.Avatar(AvatarSize) };
        var bubble = Column(0,
            Row(SmallGap,
                cell.authorName = ProfileCards.Name(StrongText with { Size = 25, Color = GoldLight }).Within(MessageWidth - 80),
                cell.txtTime = Text(TimeText)),
            cell.txtChat = Words(),
            new Button("Bubble").OnClick(cell.OpenChatOption).Filling());
        cell.chatOptionPanel = Column(10,
            TurquoiseButton(fa: "پروفایل", en: "Profile", OptionWidth, OptionHeight).OnClick(cell.VisitProfile),
            cell.btnReport = DangerButton(fa: "گزارش", en: "Report", OptionWidth, OptionHeight).OnClick(cell.ReportUser));
        // Finds the button's background by type, as the first Box among its descendants. A change
        // to how DangerButton is composed can make this pick another box, or throw if there is
        // none.
        cell.reportImage = cell.btnReport.Descendants().OfType<Box>().First();
        Line("OthersMessage", Alignment.Start,
            Pressable("Author", AvatarSize, AvatarSize, cell.avatarView.Node).OnClick(cell.OpenChatOption),
            bubble.Aligned(Alignment.Start).On(Plate, 20, 10),

            // The menu has a place of its own, so that the list does not shift when it opens.
            Space(OptionWidth, AvatarSize + SmallGap).Holding(cell.chatOptionPanel.PoppingIn().Hidden())).With(cell);
        return cell;
    }

    /// <summary>
    /// The row spans the full RowWidth whatever its parts measure, which gives the alignment room
    /// to push them to one side.
    /// </summary>
    private static Node Line(string name, Alignment side, params Node[] parts) =>
        Row(SmallGap, parts).Aligned(Alignment.Start, side).Sized(RowWidth, 0).Named(name);

    /// <summary>
    /// Marked verbatim like the player names, since this text is written by players and does not
    /// come from the game's own wording.
    /// </summary>
    private static Label Words() => Text(BodyText with { Size = 29 }).Within(MessageWidth).Aligned(TextAlign.Natural)
        .Named("Words").Set(label => label.Wraps = label.IsVerbatim = true);
}
