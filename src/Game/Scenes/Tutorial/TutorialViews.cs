/*
 * Builds the rules gallery and five hints, and lists them as the steps of one ToturialManager.
 * Hint hangs each hint, hidden, in the page it points at, so those pages must exist before Build
 * runs. A click on a hint's bubble reports its step number to the manager. The gallery's buttons
 * call the manager directly, and its text, image and page row are stored in the manager's fields.
 */
namespace Hokm.Scenes;

/// <summary>The gallery of the rules, and the hints, which it adds to the pages that they point at.</summary>
public static class TutorialViews
{
    public static Node Build(UIManager ui)
    {
        // Made before the steps, because Gallery fills its fields and binds its handlers.
        var tutorial = new ToturialManager
        {
            hokmTutorials = Resources.Load<ToturialManager.HokmTutorialSteps[]>("tutorial"),
            pageNumPrefab = PageDot,
        };
        // The order matters, since steps are found by index: the gallery stands at index 5, and
        // ToturialManager.Gallery must name that place. A step put in before it moves the later
        // ones and calls for a change in the constants.
        tutorial.steps =
        [
            Hint(ui.mainMenu, ToturialManager.PlayHint, Hand().Rotated(90).At(270, -432), y: -286,
                fa: "قربان، میز آماده است.\n«بازی» را بزنید.", en: "The table is ready, Your Majesty.\nTap Play."),
            Hint(ui.gameMode, ToturialManager.VenueHint, Hand().At(60, 170), y: 30,
                fa: "روی کاخ بزنید تا وارد شوید. هر روز چند ورود رایگان دارید.",
                en: "Tap the palace to enter. You get a few free entries every day."),
            Hint(ui.table, ToturialManager.CardHint, Group("Pointer", Hand().At(-30, -60)).With(new CardPointer()), y: -230,
                fa: "نوبت شماست. دو بار روی کارت بزنید یا آن را روی میز بکشید.",
                en: "Your turn. Tap a card twice, or drag it onto the table."),
            Hint(ui.mainMenu, ToturialManager.NameHint, Hand().At(140, 474), y: 320,
                fa: "روی نامتان بزنید و نامی درخور خود انتخاب کنید.", en: "Tap your name to choose one worthy of you."),
            Hint(ui.gameMode, ToturialManager.LuckHint, Hand().Rotated(-90).At(-306, -626), y: -496,
                fa: "بخت یاری نمی‌کند؟ پیش از ورود، مهرهٔ شانس را بزنید.", en: "Need a little luck? Tap the charm before you enter."),
            Gallery(tutorial),
        ];
        // Places the gallery alone under the returned group, as Hint has already given the other
        // steps a parent.
        return Group("Tutorial", tutorial.steps[ToturialManager.Gallery]).With(tutorial);
    }

    /// <summary>
    /// Takes the manager as an argument because it runs while the steps are still being listed,
    /// before the manager is attached to a node.
    /// </summary>
    private static Node Gallery(ToturialManager tutorial) => Page("Gallery",
        Backdrop("backdrops/menu").Blocking(),
        Heading(fa: "آموزش حکم", en: "How to play Hokm").At(0, 640),
        ArchedPanel(
            tutorial.hokmTutorialTitle = Text(TitleText).Sized(520, 64),
            Divider(360),
            tutorial.image = Picture((Sprite?)null, 640, 490).Set(image => image.CornerRadius = 20),
            tutorial.hokmTutorialtxt = Paragraph(640, BodyText with { Size = 34 }).Sized(640, 270),
            tutorial.grid = Row(SmallGap)).At(0, 40),
        tutorial.previceBtn = PlainButton(fa: "قبلی", en: "Previous").OnClick(tutorial.PreviceTutorial).AtMirrored(-200, -600),
        GoldButton(fa: "بعدی", en: "Next").OnClick(tutorial.NextTutorial).AtMirrored(200, -600)).Ordered(Layer.Gift);

    /// <summary>Only the bubble takes clicks, and closes the hint. What the hand points at stays free to press.</summary>
    private static Node Hint(Node page, int step, Node hand, float y, string fa, string en)
    {
        // The bubble is a button of its own and the hand is its sibling, so a press on the hand
        // does not count as a press on the bubble.
        var bubble = FaceButton("Bubble", SpeechBubble, 520, 130,
            Paragraph(fa, en, 470, StrongText with { Color = Ink, Size = 29 }).Sized(470, 110));
        var hint = Group("Hint", bubble.OnClick(() => ToturialManager.Instance.NextStep(step)).At(0, y).PoppingIn(), hand);
        // Starts hidden, and the same node is returned, so the manager can show it through its
        // list of steps without searching the page.
        page.Add(hint.Ordered(Layer.Hint).Hidden());
        return hint;
    }

    /// <summary>
    /// The loop keeps setting the picture's position, so the picture sits in a group of its own and
    /// callers place and turn that group. Without it their At would be overwritten. At a pulse of 1
    /// the hand is 22 below its rest; turning the group turns this movement too.
    /// </summary>
    private static Node Hand() =>
        Group("", Picture("tutorial/hand", 105, 140).Looping(1, (hand, t) => hand.At(0, -22 * Ease.Pulse(t))));
}
