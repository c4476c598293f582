/*
 * Makes playing cards and the table that links suits and values to their pictures. Make creates a
 * Card, fills its view fields with stacked nodes of one size, and wires a drag button and an
 * animator to it. Deck and Suit share ArtName for their picture paths. The card's own code decides
 * which side, effect or burst shows; this code only sets the starting state.
 */
namespace Hokm.Scenes;

/// <summary>The playing card, and the deck's table of faces.</summary>
public static class CardTemplate
{
    public const float Width = 140, Height = 196;

    /// <summary>A card takes about this many frames to glide to its place.</summary>
    public const float Speed = 7;

    /// <summary>
    /// The fill runs from 2% to 16% gold, so the card's face stays readable beneath the rim.
    /// </summary>
    private static readonly BoxStyle TrumpRim =
        new(Gold.WithAlpha(0.02f), Gold.WithAlpha(0.16f)) { Radius = 11, Border = Color.Hex(0xE9A616), BorderWidth = 4 };

    /// <summary>The suits in alternating colours, so that neighbours in a sorted hand are easy to tell apart.</summary>
    public static IReadOnlyList<Card.KhalType> Suits { get; } =
        [Card.KhalType.Del, Card.KhalType.Pik, Card.KhalType.khesht, Card.KhalType.Gishniz];

    /// <summary>
    /// Lists the deck suit by suit in the order of Suits, with values ascending within a suit. The
    /// cast between the two KhalType enums keeps only the number, so both must number the suits
    /// alike, or a card's picture would not match its suit.
    /// </summary>
    public static GameManager.CardInfo[] Deck() =>
    [
        .. from suit in Suits
           from value in Enum.GetValues<GameManager.CardInfo.ValueType>()
           select new GameManager.CardInfo(
               (GameManager.CardInfo.KhalType)suit, value, Sprite.Load($"cards/{ArtName(suit)}-{((int)value).Digits()}")),
    ];

    public static Image Suit(Card.KhalType suit, float size) => Picture("suits/" + ArtName(suit), size, size);

    /// <summary>
    /// The last arm serves khesht, but a suit added to the enum would also read as Diamonds until
    /// it gets an arm of its own.
    /// </summary>
    public static Label SuitName(Card.KhalType suit, TextStyle style) => suit switch
    {
        Card.KhalType.Del => Text(fa: "دل", en: "Hearts", style),
        Card.KhalType.Pik => Text(fa: "پیک", en: "Spades", style),
        Card.KhalType.Gishniz => Text(fa: "گشنیز", en: "Clubs", style),
        _ => Text(fa: "خشت", en: "Diamonds", style),
    };

    /// <summary>A card, face down.</summary>
    public static Card Make()
    {
        var card = new Card { speed = Speed, SWIPEDON = true };
        card.effect = Surface(TrumpRim, Width, Height, Icon("hakem", 34).At(-50, 14)).Named("Trump").FadingIn(0.6f);
        // Two bursts of 22 and 44 stars wait hidden. Showing one sets it off.
        card.particle = [Burst(22, [GoldLight, Turquoise, Ivory]), Burst(44, [GoldLight, Gold, Pomegranate])];
        // The buttons' loop reads the card's node, which the card gets only when it is attached
        // below. That works because the loop runs only while the buttons show, and they start
        // hidden.
        var question = Question(card);
        // Both clips have no length and serve as switches: the Conferming flag alone decides
        // whether the two buttons are active.
        card.animator = new Animator(
                new Clip("Still", 0, _ => question.Active = false),
                new Clip("Waiting", 0, _ => question.Active = true))
            .When("Still", "Waiting", animator => animator.GetBool(Card.Conferming))
            .When("Waiting", "Still", animator => !animator.GetBool(Card.Conferming));

        // Later children lie in front, so bursts and buttons cover the card's sides. Only backSide
        // starts visible, and the trump effect sits inside the face, so it stays hidden along with
        // it.
        var button = new DragButton("Card",
            card.image = Side().Holding(card.effect).Hidden(),
            card.backSide = Side(),
            card.ownerBackSide = Side().Hidden(),
            Group("", card.particle),
            question).Sized(Width, Height).With(card).With(card.animator);
        // Drags and clicks from the one button all go to the same card, which has to tell a tap
        // from a swipe by its own state.
        button.DragBegan += card.BeginDrag;
        button.Dragged += card.OnDrag;
        button.DragEnded += card.EndDrag;
        card.cardBtn = button.OnClick(card.ChoiseCard);
        return card;
    }

    /// <summary>A card's back at a scale, with its shadow.</summary>
    public static Node Back(float scale, out Image picture) =>
        Group("", picture = Side()).Scaled(scale);

    /// <summary>
    /// The enum's own names are part of the picture paths, for example "suits/del" for Del.
    /// Renaming a member means renaming its art.
    /// </summary>
    private static string ArtName(Card.KhalType suit) => suit.ToString().ToLowerInvariant();

    private static Image Side() => new Image { Shadow = 9 }.Sized(Width, Height);

    private static Particles Burst(int count, Color[] colors) =>
        new Particles(Sprite.Load("ui/spark")) { Burst = count, Speed = 520, ParticleSize = 44, Colors = colors, PlayOnShow = true }
            .Hidden();

    /// <summary>The two buttons beside a dragged card. They stay upright and in front, however the card lies.</summary>
    private static Node Question(Card card) =>
        Group("",
                RoundButton("TakeBack", Icon("close", 36), 76, DangerFace).OnClick(card.CancelPlay).At(-150, -70),
                RoundButton("ConfirmCard", Icon("check", 58), 100, TurquoiseFace).OnClick(card.ConfirmPlay).At(160, -70))
            .Looping(1, (buttons, _) => buttons.Rotation = -card.Node.Rotation).FadingIn().Ordered(Layer.Hud).Hidden();
}
