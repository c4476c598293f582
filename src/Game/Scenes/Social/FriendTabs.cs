/*
 * Builds the two friend tabs and the cell templates that fill them. Friends and Requests store
 * their list columns, empty notes and cell factories in the FriendUiCrt they share, and its code
 * can then add rows by calling a factory. Friend, Request and Suggestion each create a cell, wire
 * its buttons to its own methods and pass through ListRow, which gives the rows one common look.
 */
using static Hokm.Scenes.SocialPage;

namespace Hokm.Scenes;

/// <summary>The friends tab, the requests tab with its suggestions, and the rows of their lists.</summary>
public static class FriendTabs
{
    private const float NameWidth = 240, ButtonHeight = 68;

    private static readonly BoxStyle OnlineDot = new(Turquoise) { Radius = 10, Border = Ivory };

    /// <summary>
    /// The empty note is held by the page itself and not by the scrolling column, so it stays in
    /// place over the list area.
    /// </summary>
    public static Node Friends(FriendUiCrt lists)
    {
        lists.friendCellPrefab = Friend;
        return Tab("Friends", lists.friendParent = Column(SmallGap)).Holding(
            lists.noFriendsView = EmptyNote("friends",
                fa: "هنوز دوستی ندارید.\nدر بخش «درخواست‌ها» بازیکنان دیگر را پیدا کنید.",
                en: "No friends yet.\nFind other players in the Requests tab."));
    }

    /// <summary>
    /// The received and sent sections start hidden, with one shared note for when no requests wait.
    /// The suggestions section is not hidden here and has an empty note of its own. All of them
    /// scroll together in a single column.
    /// </summary>
    public static Node Requests(FriendUiCrt lists)
    {
        (lists.friendRequestCellPrefab, lists.suggestedFriendCellPrefab) = (Request, Suggestion);
        return Tab("Requests",
            lists.noRequestsView = EmptyNote("add-friend",
                fa: "درخواستی در انتظار پاسخ نیست.", en: "No requests are waiting."),
            lists.receivedSection = Section("Received", SocialTableKeys.ResivedRequests,
                lists.resivedFriendRequestParent = Column(SmallGap)).Hidden(),
            lists.sentSection = Section("Sent", SocialTableKeys.SentRequests, lists.sentFriendRequestParent = Column(SmallGap)).Hidden(),
            Section("Suggestions", SocialTableKeys.FriendSujest,
                lists.suggestedFriendsParent = Column(SmallGap),
                lists.noSuggestionsView = EmptyNote("avatar",
                    fa: "فعلاً بازیکن دیگری برای پیشنهاد نیست.\nبعداً دوباره سر بزنید.",
                    en: "There is nobody else to suggest for now.\nCheck back later.")));
    }

    /// <summary>
    /// The scroller is 4 narrower and 8 lower than the well around it, which leaves a rim of 2 at
    /// the sides and 4 at top and bottom.
    /// </summary>
    private static Node Tab(string name, params Node[] content) => Page(name,
        Surface(Well, BodyWidth, BodyHeight,
            Scroller(BodyWidth - 4, BodyHeight - 8, Column(Gap, content).Set(list => list.Padding = new Vector2(0, SmallGap)))));

    /// <summary>
    /// The heading is bound to a key of the Social table, and the given content follows it and the
    /// divider in the same column.
    /// </summary>
    private static Node Section(string name, string titleKey, params Node[] content) =>
        Column(SmallGap, [Text(HeadingText).FromTable(titleKey, LocalTableName.Social), Divider(300), .. content]).Named(name);

    /// <summary>
    /// The lit star lies over the unlit one, so showing or hiding isFavorite is enough to change
    /// the look. The invite label is kept in a field because its wording is not fixed here.
    /// </summary>
    private static FriendCell Friend()
    {
        var cell = new FriendCell();
        return ListRow(cell, ProfileCards.RowHead(cell, NameWidth, cell.isOnline = Surface(OnlineDot, 20, 20)),
            Pressable("Favourite", 68, 68, Icon("star-off", 56), cell.isFavorite = Icon("star-on", 56).Named("Star").PoppingIn())
                .OnClick(cell.SetFavorite),
            cell.btnGameRequest = RowButton("Invite", TurquoiseFace, 164, cell.txtGameRequest = Text())
                .OnClick(cell.SendFriendlyMatchRequest),
            RoundButton("Remove", Icon("remove-friend", 52), ButtonHeight).OnClick(cell.RemoveFeriend));
    }

    /// <summary>
    /// One template serves both directions: accept and decline are for a received request, cancel
    /// is for a sent one. The three are built visible, so the cell must hide those that do not
    /// apply. Accept and decline share RequestRespond and differ in the flag.
    /// </summary>
    private static FriendRequestCell Request()
    {
        var cell = new FriendRequestCell();
        return ListRow(cell, ProfileCards.RowHead(cell, NameWidth),
            cell.btnAccept = RowButton("Accept", TurquoiseFace, 154, Worded(SocialTableKeys.AcceptFriend))
                .OnClick(() => cell.RequestRespond(true)),
            cell.btnReject = RowButton("Decline", DangerFace, 154, Worded(SocialTableKeys.RejectFriend))
                .OnClick(() => cell.RequestRespond(false)),
            cell.btnCancelRequest = RowButton("Cancel", PlainFace, 230, Worded(SocialTableKeys.CancelFriendRequest))
                .OnClick(cell.CancelRequest));
    }

    /// <summary>
    /// The extra details passed to RowHead, a clock and the last-seen label, stand beside the
    /// level.
    /// </summary>
    private static SuggestedFriendCell Suggestion()
    {
        var cell = new SuggestedFriendCell();
        return ListRow(cell, ProfileCards.RowHead(cell, NameWidth, Icon("clock", 26), cell.lastSeenTxt = Text(CaptionText).Within(180)),
            RowButton("Add", TurquoiseFace, 230, Worded(SocialTableKeys.RequestFriend)).OnClick(cell.SendFriendRequest));
    }

    /// <summary>
    /// The head and the buttons are two overlapping rows on one plate, aligned to opposite ends.
    /// Being 24 and 36 narrower than the plate, they keep margins of 12 and 18. The type parameter
    /// lets callers get back their own cell type.
    /// </summary>
    private static T ListRow<T>(T cell, Node head, params Node[] buttons) where T : ProfileCell
    {
        Surface(Plate, RowWidth, 124,
            Row(0, head).Aligned(Alignment.Center, Alignment.Start).Sized(RowWidth - 24, 0),
            Row(10, buttons).Aligned(Alignment.Center, Alignment.End).Sized(RowWidth - 36, 0).At(0, 2)).Named("Row").With(cell);
        return cell;
    }

    private static Label Worded(string key) => Text().FromTable(key, LocalTableName.Social);

    /// <summary>
    /// The label's style is replaced here, so a style set by the caller is lost. The label is 20
    /// narrower than its button: a width of 164 leaves 144 for the words.
    /// </summary>
    private static Button RowButton(string name, BoxStyle face, float width, Label label) =>
        FaceButton(name, face, width, ButtonHeight,
            label.Sized(width - 20, ButtonHeight).Set(l => l.Style = StrongText with { Size = 26 }));
}
