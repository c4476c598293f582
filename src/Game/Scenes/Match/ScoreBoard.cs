/*
 * Builds the strip above the card table and stores the parts that change during play on UIManager.
 * Build makes the trump frames first, because Plaque takes them as finished nodes, then lays out
 * one mirrored plaque per team and the reminder near the hand. Flags, trump frames, suit markers
 * and reminders start hidden, so the nodes exist from the outset and later play has just to show
 * them.
 */
namespace Hokm.Scenes;

/// <summary>The top of the table: the venue, and a plaque for each team with its tricks, its points and the trump it chose.</summary>
internal static class ScoreBoard
{
    /// <summary>The longest match takes 7 points, and a kot can overshoot that by two.</summary>
    private const int MostPoints = 9;

    private static readonly BoxStyle OurPlate = LitPlate with { Border = Gold, BorderWidth = 2 };
    /// <summary>
    /// Copies OurPlate, so it has to stay below it: static fields are initialised in textual order.
    /// </summary>
    private static readonly BoxStyle TheirPlate = OurPlate with { Top = Color.Hex(0xA3283C), Bottom = Color.Hex(0x5E1528) };
    private static readonly BoxStyle Medallion =
        new(Color.White, Color.Hex(0xF1E4C4)) { Radius = 44, Border = Gold, BorderWidth = 4, Shadow = 8 };
    private static readonly BoxStyle EmptyMedallion = Well with { Radius = 44 };
    private static readonly BoxStyle Socket = new(Night) { Radius = 9, Border = Gold.WithAlpha(0.8f) };
    private static readonly BoxStyle Stud = BarFill with { Border = Ivory };

    /// <summary>
    /// Compares with TeamA alone, so any other name, null included, gets the opponents' plate.
    /// TableSeats colours its name plates through this method too.
    /// </summary>
    public static BoxStyle PlateOf(string team) => team == HokmRules.TeamA ? OurPlate : TheirPlate;

    public static Node Build(UIManager ui, GameManager game)
    {
        ui.teamAHokmKhalPlace = TrumpFrame(out var ourMarkers);
        ui.teamBHokmKhalPlace = TrumpFrame(out var theirMarkers);
        // Team A's markers come first, then team B's, both in the order of CardTemplate.Suits.
        // With four suits, index 1 and index 5 are the same suit for the two teams.
        ui.choicedCard = [.. ourMarkers, .. theirMarkers];
        ui.teamAScorLable = Surface(EmptyMedallion, 84, 84, Icon("cards", 52).Faded(0.55f));
        ui.teamBScorLable = Surface(EmptyMedallion, 84, 84, Icon("cards", 52).Faded(0.55f));
        return Group("Score",
            Surface(TablePage.Pill, 224, 48, ui.cityName = Text(HeadingText with { Size = 24 }).Sized(200, 48)).At(-192, 668),
            Surface(TablePage.Pill, 280, 48,
                Row(6, Icon("flag", 34), ui.condition = Text(CaptionText with { Size = 23, Color = Ivory }).Within(210))).At(250, 668),
            Plaque(game.ATeam, Text(fa: "دست‌های ما", en: "Our tricks"),
                ui.teamAScorLable, ui.teamAHokmKhalPlace, ui.AScoreFlags, side: -1),
            Plaque(game.BTeam, Text(fa: "دست‌های حریف", en: "Their tricks"),
                ui.teamBScorLable, ui.teamBHokmKhalPlace, ui.BScoreFlags, side: 1),
            TrumpReminder(ui));
    }

    private static Node Plaque(GameManager.TeamScoreData team, Label title, Node label, Node trumpFrame, List<Node> flags, int side)
    {
        var view = new TeamScoreView { team = team, flags = flags, tricks = Text(TitleText with { Size = 44, Font = FontRole.Body }) };
        // Appends to UIManager's own list without clearing it, so a second Build on the same lists
        // would add nine more flags. Nine slots of 30 take 270 of the well's 280.
        flags.AddRange(Enumerable.Range(0, MostPoints).Select(_ =>
            Group("Flag", Icon("flag", 50).At(10, 10), Surface(Stud, 20, 20).At(-4, -6)).PoppingIn(0.6f).Hidden()));
        title.Style = StrongText with { Size = 23 };
        // With side -1 the plaque's centre is x = -242, the medallion sits 92 further out, and the
        // title and count 48 back towards the middle. The empty medallion and the trump frame
        // share one point and size, so a shown frame takes its place.
        return Surface(PlateOf(team.TeamName), 296, 164,
            Group("", label, trumpFrame).At(side * 92, 28),
            title.Sized(164, 32).At(side * -48, 58),
            view.tricks.Named("Tricks").Sized(150, 60).At(side * -48, 12),
            Surface(Well, 280, 46,
                Row(0, flags.Select(flag => Space(30, 40).Holding(Surface(Socket, 18, 18).At(-4, -6), flag)))
                    .Set(row => row.KeepsDirection = true)).At(0, -50))
            .Named("Team" + team.TeamName).At(side * 242, 540).With(view);
    }

    private static Node TrumpFrame(out Node[] markers)
    {
        markers = [.. CardTemplate.Suits.Select(suit => CardTemplate.Suit(suit, 56).Named(suit.ToString()).PoppingIn(0.5f).Hidden())];
        return Surface(Medallion, 84, 84, markers).Named("Trump").Hidden();
    }

    /// <summary>The trump once more, in words and close to the hand, where the player is looking.</summary>
    private static Node TrumpReminder(UIManager ui)
    {
        // Follows the enum's value order, while the markers follow CardTemplate.Suits, so an index
        // into one list need not fit the other. The reminders share one position and would overlap
        // if two were shown.
        ui.hokmReminders =
        [
            .. Enum.GetValues<Card.KhalType>().Select(suit => Surface(Medallion with { Radius = 22 }, 208, 76,
                CardTemplate.Suit(suit, 56).At(-64, 0),
                Text(fa: "حکم", en: "Trump", CaptionText with { Size = 22, Color = Pomegranate, Bold = true }).Sized(120, 26).At(30, 19),
                CardTemplate.SuitName(suit, StrongText with { Size = 27, Color = Ink }).Sized(124, 32).At(30, -9))
                    .PoppingIn(0.5f).Hidden()),
        ];
        return Group("TrumpReminder", ui.hokmReminders).At(284, -346);
    }
}
