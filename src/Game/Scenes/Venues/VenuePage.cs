/*
 * Builds the page with the carousel of venues, its pager and the lucky charm, and opens it from
 * the lobby. Build stores the carousel and the card builder in the UIManager, from which the cards
 * are made. The pager follows the carousel through PageChanged, and its arrows move the carousel,
 * so the dots change by that same event.
 */
namespace Hokm.Scenes;

/// <summary>The page on which a venue is chosen.</summary>
public static class VenuePage
{
    /// <summary>
    /// The step of the carousel, also given to FixWidth so that both work with one figure. A card
    /// is 540 wide, 10 more than this.
    /// </summary>
    private const float Pitch = 530;

    public static Node Build(UIManager ui)
    {
        // The carousel does not clip, because the window around it does, at the full canvas width;
        // cards beside the middle one can thus be seen up to the edges.
        var carousel = ui.offlineGameParent = new Carousel(Pitch) { Enabled = false, Clips = false };
        var window = Space(Run.CanvasSize.X, 1080).Set(view => view.Clips = true).Holding(carousel).At(0, 20);
        carousel
            .With(new FixWidth { rectTransform = carousel, directionalScrollSnap = carousel, contentWidth = Pitch })
            .With(new ScaleScrollerItem { scroller = carousel, middleObj = window, scale = new Vector2(0.99f), maxDistance = 3200 })
            .With(new ParticleScale());
        ui.mapOffline = () => VenueCard.Build(ui);

        return Page("Venues",
            window,
            PageHeader(Title(fa: "کدام کاخ، قربان؟", en: "Choose a palace"), BackButton().OnClick(() => ui.OpenPanel(ui.mainMenu))),
            Pager(carousel).At(0, -510),
            Luck().At(0, -626));
    }

    /// <summary>The lobby's way to this page.</summary>
    public static void Open(UIManager ui)
    {
        ui.OpenPanel(ui.gameMode);
        // OpenPanel may leave the page closed, and then neither the game mode nor the selected
        // venue may change.
        if (!ui.gameMode.Active)
            return;
        GameManager.Instance.SetGameMode();
        GameManager.SetGameMapSelect(0);
    }

    /// <summary>
    /// Makes one dot per venue when the page is built; the number stays fixed from then on.
    /// </summary>
    private static Node Pager(Carousel carousel)
    {
        var dots = QfLocator.Resolve<GameOffLinMapModel>().Data.ConvertAll(_ => PageDot());
        var previous = ArrowButton("Previous", "back").OnClick(() => carousel.GoTo(carousel.Page - 1));
        var next = ArrowButton("Next", "next").OnClick(() => carousel.GoTo(carousel.Page + 1));
        carousel.PageChanged += Show;
        // PageChanged reports later moves, so the first state has to be set by hand.
        Show(0);
        return Row(Gap, previous, Row(SmallGap, dots), next);

        // Relies on the first child of a dot being its lit part. With three venues, page 0
        // disables Previous and page 2 disables Next, as 2 < 2 is false. With one venue or none,
        // both are disabled.
        void Show(int page)
        {
            for (var i = 0; i < dots.Count; i++)
                dots[i].Children[0].Active = i == page;
            (previous.Interactable, next.Interactable) = (page > 0, page < dots.Count - 1);
        }
    }

    private static Button ArrowButton(string name, string icon) =>
        RoundButton(name, Icon(icon, 40).Set(arrow => arrow.Points = true), 72);

    /// <summary>
    /// The chosen view comes first among the contents, so the star, the texts and the count stay
    /// visible over it.
    /// </summary>
    private static Node Luck()
    {
        var luck = new LuckButton();
        return (luck.button = FaceButton("Luck", Plate, 500, 92,
            luck.chosenView = Surface(LitPlate, 500, 92, Icon("check", 40).AtMirrored(130, 0)).Named("Chosen").FadingIn(),
            Icon("star-on", 60).AtMirrored(-200, 0),
            Text(fa: "مهرهٔ شانس", en: "Lucky charm", StrongText with { Size = 28 })
                .Sized(260, 34).Aligned(TextAlign.Start).AtMirrored(-28, 17),
            Caption(fa: "کارت‌های بهتر در بازی بعد", en: "Better cards next match")
                .Sized(260, 30).Aligned(TextAlign.Start).AtMirrored(-28, -18),
            Surface(Well, 72, 56, luck.count = Text(StrongText).Within(56)).AtMirrored(198, 0))).With(luck);
    }
}
