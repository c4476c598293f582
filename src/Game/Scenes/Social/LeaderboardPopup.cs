/*
 * Builds the cup board and the result panel shown after a month closes. Build creates the
 * LeaderBordController, fills its fields through Countdown and Rows, and adds the panel from
 * ResultPanel. The two panels are siblings in one group that also carries the LeaderBoardManager
 * and the controller, so the result does not depend on the board being open.
 */
namespace Hokm.Scenes;

/// <summary>The monthly cup board, and the panel with the player's result when a month has ended.</summary>
public static class LeaderboardPopup
{
    /// <summary>
    /// The list is 32 wider than a row, 692 in all. The 56 is the height of the countdown strip:
    /// its label of 44 plus a padding of 6 above and below.
    /// </summary>
    private const float ListWidth = LeaderboardRow.Width + 32, ListHeight = 800, BodyHeight = 56 + Gap + ListHeight;

    private static readonly BoxStyle Cover = Well with { Top = Night, Bottom = Night };

    public static Node Build()
    {
        // The first field stores the method for making rows, while the second calls it once for
        // the player's own row, which is placed under the list and starts hidden.
        var board = new LeaderBordController { cellPrefab = LeaderboardRow.Build, OutOfRankOwnPlayerRow = LeaderboardRow.Build() };
        board.leaderBoardPanel = Popup("LeaderboardPopup", Dimmer().OnClick(board.CloseLederBord),
            Space(ListWidth, 0).Holding(CloseButton().OnClick(board.CloseLederBord).AtMirrored(330, 0)),
            Title(fa: "جام ماه", en: "Monthly cup"),
            Space(ListWidth, BodyHeight).Holding(
                Column(Gap, Countdown(board), Rows(board)),
                board.resetProsesingPanel = Surface(Cover, ListWidth, BodyHeight,
                    Note("clock", fa: "جام این ماه تمام شد.\nدر حال شمارش کاپ‌ها…", en: "The month is over.\nCounting the cups…"))
                    .Named("Counting").Blocking().Hidden()),
            board.OutOfRankOwnPlayerRow.Node.Named("OwnRow").Hidden());
        board.resetPanel = ResultPanel();
        return Group("", board.leaderBoardPanel, board.resetPanel.Node).With(new LeaderBoardManager()).With(board);
    }

    private static Node Countdown(LeaderBordController board) => Row(SmallGap,
        Icon("clock", 40),
        Caption(fa: "تا پایان جام:", en: "Ends in:"),
        board.timerText = Text(StrongText with { Size = 28 }).Sized(260, 44).Named("Countdown")).On(Well, Gap, 6);

    /// <summary>
    /// The empty note lies over the scroller in the same well, so it takes no space from the rows.
    /// </summary>
    private static Node Rows(LeaderBordController board) => Surface(Well, ListWidth, ListHeight,
        Scroller(ListWidth, ListHeight - 8,
            board.lederbordContent = Column(SmallGap).Set(rows => rows.Padding = new(0, SmallGap))).Named("Rows"),
        board.emptyNote = Note("cup",
            fa: "این ماه هنوز کسی کاپ نگرفته است.\nیک بازی ببرید و نفر اول باشید!",
            en: "Nobody has earned any cups this month.\nWin a match and be the first!"));

    private static Node Note(string icon, string fa, string en) => Column(Gap, Icon(icon, 140), Paragraph(fa, en, 620));

    /// <summary>
    /// Layer.Popup + 1 puts this panel above the board when both are shown. The prize is a column
    /// of its own, rewardedViwe, so it can be hidden as a whole for a place that earns nothing.
    /// </summary>
    private static LeaderBoardResetPanel ResultPanel()
    {
        var panel = new LeaderBoardResetPanel { playerRank = LeaderboardRow.Result() };
        Popup("PeriodResult", Dimmer(),
            Title(fa: "پایان جام ماه", en: "The month is over"),
            Divider(360),
            Caption(fa: "رتبهٔ شما", en: "Your place"),
            panel.playerRank.Node,
            panel.rewardedViwe = Column(0,
                Heading(fa: "جایزهٔ شما", en: "Your reward"),
                Space(300, 240).Holding(
                    Celebration(340),
                    panel.rewardIcon = new Image().Sized(200, 200)),
                panel.rewardAmount = Text(TitleText)).Named("Prize"),
            GoldButton(fa: "ادامه", en: "Continue").OnClick(panel.ResultContinue)).Ordered(Layer.Popup + 1).With(panel);
        return panel;
    }
}
