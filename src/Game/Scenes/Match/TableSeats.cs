/*
 * Creates the four players and spreads their nodes over four layers, Under, Spots, Hands and Over,
 * which TablePage stacks between its other parts. The constructor builds the human seat and three
 * computer seats; both kinds begin with Seat, which makes the Player, sets its team and adds its
 * card spot, turn mark and node. Only after that can the helpers for face, name plate and turn bar
 * use the seat. The piles of won tricks are laid last, one per team.
 */
namespace Hokm.Scenes;

/// <summary>The four seats. Their parts lie in separate layers, so that cards pass over the marks and under the faces.</summary>
internal sealed class TableSeats
{
    private const float FaceSize = 124, SmallCards = 0.44f;

    private static readonly BoxStyle Slot =
        new(GoldLight.WithAlpha(0.2f), GoldLight.WithAlpha(0.08f)) { Radius = 14, Border = GoldLight, BorderWidth = 3 };
    private static readonly BoxStyle Track = new(Night) { Radius = 8, Border = GoldLight };
    private static readonly BoxStyle ActiveRim = new(GoldLight) { Radius = 26, Shadow = 18, ShadowColor = GoldLight };
    private static readonly BoxStyle HakemTag = GoldFace with { Radius = 20, Lip = default };
    private static readonly BoxStyle Prompt =
        GoldFace with { Radius = 34, Lip = default, ShadowColor = GoldLight.WithAlpha(0.7f), Shadow = 18 };

    public TableSeats(UIManager ui)
    {
        // The array position must equal the index given to the seat, since tables and hakem places
        // are lined up by it. The layer properties have initialisers, which run before this body,
        // so Seat can add to them at once.
        Players =
        [
            Human(ui),
            Computer(1, face: new(326, 96), hand: new(288, 104), turn: 90, spot: new(128, 0)),
            Computer(2, face: new(0, 544), hand: new(0, 366), turn: 180, spot: new(0, 146)),
            Computer(3, face: new(-326, 96), hand: new(-288, 104), turn: -90, spot: new(-128, 0)),
        ];
        ui.playerTabels = Array.ConvertAll(Players, seat => seat.table);
        // Seats 0 and 1 belong to different teams, so one pile each covers both. The steps run
        // inwards: ours from x = -346 to -184, theirs from 356 to 194.
        WonTricks(Players[0], first: new(-346, -340), step: new(27, 0));
        WonTricks(Players[1], first: new(356, -256), step: new(-27, 0));
        // Has to follow both WonTricks calls, which set cardImage. It also reads winCards of seats
        // 2 and 3, which this class does not fill, so Player must not leave that collection null.
        ui.winnerCards = [.. Players.SelectMany(seat => seat.winCards).Select(card => card.cardImage)];
    }

    public Player[] Players { get; }
    public Node Under { get; } = Group("Marks");
    public Node Spots { get; } = Group("Spots");
    public Node Hands { get; } = Group("Hands");
    public Node Over { get; } = Group("Seats");

    private static Node Face(Player seat)
    {
        var avatar = ProfileCards.Avatar(FaceSize);
        (seat.playerAvatar, seat.border) = (avatar.avatar, avatar.frame);
        return Group("", avatar.Node, seat.inGameCrownParent = Space(76, 61).At(0, 74));
    }

    /// <summary>
    /// Takes the plate colour from seat.teamName, so the team must already be set. The label is 24
    /// narrower than the plate, which leaves 12 free at either end.
    /// </summary>
    private static Node NamePlate(Player seat, float width) =>
        Surface(ScoreBoard.PlateOf(seat.teamName), width, 44,
            seat.PlayerNameTxt = ProfileCards.Name(StrongText with { Size = 24 }).Sized(width - 24, 44));

    /// <summary>
    /// The lambda reads seat.kingImage when the tag is shown, by which time the assignment has been
    /// made. The scale drops from 2.2 to 1, and OutBack overshoots, so it dips a little below 1
    /// before settling.
    /// </summary>
    private static Node Hakem(Player seat) => seat.kingImage =
        Surface(HakemTag, 140, 42,
                Row(6, Icon("hakem", 28), Text(fa: "حاکم", en: "Hakem", StrongText with { Size = 22, Color = Ink }).Within(80)))
            .Named("Hakem").OnShow(0.6f, t => seat.kingImage.Scale = new Vector2(float.Lerp(2.2f, 1, Ease.OutBack(t))))
            .FadingIn().Hidden();

    private static Particles TurnSparks(float width, float height) =>
        new Particles(Sprite.Load("ui/spark")) { Rate = 7, Speed = 50, ParticleSize = 22, Colors = [GoldLight, Ivory] }
            .Sized(width, height);

    private static SliderTurnView TurnBar(Node mark, Vector2 at, float width)
    {
        var view = new SliderTurnView { fillingSlider = Surface(BarFill, width - 6, 9) };
        // Holding gives back the mark, so the name, the fade, the hiding and the view apply to the
        // whole mark and not to the bar. Slot, glow and rim therefore appear and vanish with the
        // turn.
        mark.Holding(Surface(Track, width, 15, view.fillingSlider).At(at.X, at.Y)).Named("Turn").FadingIn().Hidden().With(view);
        return view;
    }

    private Player Seat(int index, Vector2 spot, out Node turnMark)
    {
        // Even seats are team A and odd seats team B, so partners sit opposite each other: 0 with
        // 2, 1 with 3.
        var seat = new Player { index = index, teamName = index % 2 == 0 ? HokmRules.TeamA : HokmRules.TeamB };
        // Callers give spots relative to the middle of the table. Shifting first keeps the card
        // spot and its slot aligned: (128, 0) becomes (128, 24) for both.
        spot += TablePage.Middle;
        Spots.Add(seat.table = Group($"player0{(index + 1).Digits()}Table").At(spot.X, spot.Y));
        Under.Add(turnMark = Group("", Surface(Slot, CardTemplate.Width - 14, CardTemplate.Height - 14).At(spot.X, spot.Y)));
        Over.Add(Group($"Seat{index.Digits()}").With(seat));
        return seat;
    }

    /// <param name="turn">The degrees by which the seat's cards are turned to point at the table.</param>
    private Player Computer(int index, Vector2 face, Vector2 hand, float turn, Vector2 spot)
    {
        var seat = Seat(index, spot, out var turnMark);
        // Turns the upward unit vector by the seat's angle, which gives (-1, 0) for 90 degrees.
        // The right-hand seat's cards thus slide from x = 288 to 276, towards the table.
        var inward = Vector2.Transform(Vector2.UnitY, Matrix3x2.CreateRotation(float.DegreesToRadians(turn)));
        seat.hand = new SortCardRotation { x = 22, y = 9, rot = -5, rotDefualt = 2.3f, speed = CardTemplate.Speed };
        var holder = Group("",
            Group("Fan").With(seat.hand).At(11, 0),
            seat.beforHokmParent = Group("Held").At(0, 110).Rotated(90)).At(hand.X, hand.Y).Rotated(turn).Scaled(SmallCards);
        seat.HandPos = holder.AddComponent(new TweenPosition(hand, hand + (inward * 12), Smooth));
        Hands.Add(holder);

        turnMark.Add(
            Picture("ui/glow", 300, 300).Set(glow => glow.Tint = GoldLight).At(face.X, face.Y),
            Surface(ActiveRim, 148, 52).At(face.X, face.Y - 82));
        seat.myTurnViwes = [TurnBar(turnMark, face + new Vector2(0, -120), 128)];
        // Children of seat.Node are placed relative to the face, while those of turnMark lie in
        // table coordinates. Moving a seat's face therefore means both must use the same face
        // value.
        seat.Node.At(face.X, face.Y).Add(
            Face(seat), NamePlate(seat, 140).At(0, -82), Hakem(seat).At(0, -152), seat.turnPar = TurnSparks(140, 140));
        return seat;
    }

    private Player Human(UIManager ui)
    {
        const float PlateY = -346;
        var seat = Seat(0, new(0, -146), out var turnMark);
        seat.hand = new SortCardRotation { x = 45, y = 7, rot = -1.7f, rotDefualt = 0.785f, speed = CardTemplate.Speed };
        var holder = Group("", Group("Hand").With(seat.hand).At(19, 0)).At(0, -570).Scaled(1.08f);
        seat.HandPos = holder.AddComponent(new TweenPosition(holder.Position, holder.Position + new Vector2(0, 16), Smooth));
        // Held stays outside the holder, so it does not rise with the hand when HandPos moves it
        // 16 units up.
        Hands.Add(seat.beforHokmParent = Group("Held").At(-300, PlateY).Scaled(SmallCards), holder);

        var avatar = Pressable("OwnAvatar", 190, 190, Face(seat).Scaled(1.5f)).OnClick(() => UIManager.OpenPlayerPanel(seat)).At(0, -550);
        // The seats' layer lies over the hands, and the avatar starts at -550, right on the hand
        // at -570. This tween carries it down to -900, out of the cards' way.
        ui.OwnerAvaratTweenPos = avatar.AddComponent(new TweenPosition(avatar.Position, new Vector2(0, -900), 0.45f));

        var clock = new TimerTurnView();
        var prompt = Surface(Prompt, 264, 68,
                TablePanels.Clock(clock, 56).At(-97, 0),
                Text(fa: "نوبت شماست", en: "Your turn", StrongText with { Size = 30, Color = Ink }).Sized(176, 68).At(28, 0))
            .Named("YourTurn").PoppingIn().Hidden().With(clock);
        // The human's turn drives two views, the bar below the plate and the clock in the prompt;
        // a computer seat has just the bar.
        seat.myTurnViwes = [TurnBar(turnMark, new Vector2(0, PlateY - 46), 216), clock];
        // The prompt comes after the name plate at the same point and is larger, 264 by 68 against
        // 220 by 44, so it covers the plate while shown.
        seat.Node.Add(
            avatar,
            seat.turnPar = TurnSparks(300, 90).At(0, PlateY),
            Pressable("OwnName", 220, 44, NamePlate(seat, 220)).OnClick(() => UIManager.OpenPlayerPanel(seat)).At(0, PlateY),
            prompt.At(0, PlateY),
            Hakem(seat).At(0, PlateY + 58),
            seat.panel = TablePanels.SeatInfo(seat).At(-288, PlateY + 104));
        return seat;
    }

    private void WonTricks(Player seat, Vector2 first, Vector2 step)
    {
        // Home positions are spaced by step: with first x = -346 and step 27, card 2 rests at
        // -292.
        seat.winCards = [.. Enumerable.Range(0, 7).Select(i => new WinCard { home = first + (step * i), speed = 5 })];
        Under.Add(seat.winCardsParent = Group("Won" + seat.teamName));
        foreach (var card in seat.winCards)
        {
            // The image and the node must be in place before ResetWinCard is called with the
            // pile's parent; the loop itself does not add the node to that parent.
            Group("Trick", CardTemplate.Back(0.36f, out card.cardImage)).FadingIn().With(card);
            card.ResetWinCard(seat.winCardsParent);
        }
    }
}
