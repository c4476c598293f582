/*
 * Chooses and carries out the monkey's moves. Move rolls the dice for one action, runs it, starts
 * the game again if it asked to quit, pauses for a random time and looks around. Most clicks go
 * through Aim, which picks from the buttons that Look finds, weighs them by Boredom and the clicks
 * counted so far, and scrolls to them if need be. Choices are drawn from the dice, moves are
 * written down with Note, and the names met on the way gather in Seen.
 */
namespace Hokm.Tests;

// The moves. All input goes through hit testing, so he can do only what a player can.
internal sealed partial class Monkey
{
    private const float IdleFrame = 0.1f;

    /// <summary>
    /// Awkward input on purpose: blanks, quotes, markup, emoji, a mark that turns the writing
    /// direction, leading zeros and a word of 210 letters.
    /// </summary>
    private static readonly string[] Words =
        ["Sara", "  ", "سلام دوستان", "scumbag", "a\"b\\c'; --", "<b>{0}</b>", "👑🃏", "\u202Eabc", "007", new('W', 210)];

    /// <summary>
    /// Counts clicks by kind, as Kind names it, so that the rows of a list share one count.
    /// </summary>
    private readonly Dictionary<string, int> clicks = [];
    private double longestPause, longestDelay;

    private bool IsAtTable => GameManager.InstanceOrNull is { IsUserPlaying: true };

    // The first line that fits wins, so a die that a guard passes over falls to the moves below it.
    private void Move()
    {
        // At a table, rolls 0 to 109 play on, which is 55 percent. Elsewhere a 15 goes to GoPlay
        // if the main menu or the mode page is open and otherwise to StepHome, and a 30 clicks
        // something. The limits must rise for lines without a guard, or a later one could not be
        // reached.
        Action move = dice.Next(200) switch
        {
            < 110 when IsAtTable => PlayOn,
            < 150 when UIManager.InstanceOrNull is { Waitpanel.Node.Active: true } => () => Idle(8),
            < 20 when UIManager.InstanceOrNull is { mainMenu.Active: true } or { gameMode.Active: true } => GoPlay,
            < 24 => StepHome,
            < 160 => () => ClickSomething(times: 1),
            < 175 => () => ClickSomething(times: 2),
            < 180 => ClickBlindly,
            < 187 => DragSomething,
            < 191 => Scroll,
            < 194 => () => Idle(10),
            < 196 => Company,
            < 198 => Minimise,
            < 199 => Sleep,
            _ => StartAgain,
        };
        move();
        // The move may have closed the game, and the pause below needs one that runs.
        if (Run.QuitRequested)
            StartAgain();
        // The product of two random numbers favours short pauses: on average a quarter of the
        // longest.
        Idle(dice.NextDouble() * dice.NextDouble() * longestPause);
        Look();
    }

    /// <summary>
    /// The number of frames is cut down to a whole one: 0.25 seconds give 2 frames, and less than
    /// one frame gives none.
    /// </summary>
    private void Idle(double seconds) => Step((int)(seconds / IdleFrame), IdleFrame);

    /// <summary>
    /// Positions are measured from the centre: on a canvas 1000 wide, x runs from -500 to just
    /// under 500.
    /// </summary>
    private Vector2 Anywhere() => Run.CanvasSize * new Vector2(dice.NextSingle() - 0.5f, dice.NextSingle() - 0.5f);

    /// <summary>The buttons that show. He remembers every screen that he sees on the way.</summary>
    private List<Button> Look()
    {
        List<Button> buttons = [];
        Walk(Run.Root);
        return buttons;

        void Walk(Node node)
        {
            // A node that is hidden or fully transparent takes its whole subtree with it, so its
            // children are not visited.
            if (node is not { Active: true, IsDestroyed: false, Alpha: > 0 })
                return;
            if (node is Button button)
                buttons.Add(button);
            else
                Seen.Add(node.Name);
            foreach (var child in node.Children)
                Walk(child);
        }
    }

    // He is curious: the less he has pressed a control, the likelier he picks it. Rows and cells of one list count as one.
    private (Button Control, Vector2 Point)? Aim()
    {
        // Each kind draws a random number whose mean is its boredom, and the smallest comes first.
        // The chance of leading is thus in proportion to 1 / boredom: between kinds of 1 and 6,
        // the first leads six times in seven.
        var kinds = Look().Where(button => button.Interactable).GroupBy(Kind)
            .OrderBy(kind => -Math.Log(dice.NextDouble()) * Boredom(kind.Key));
        foreach (var button in kinds.Select(kind => Pick([.. kind])))
        {
            // The sequence is lazy, so the wheel is turned for a kind only when its turn comes and
            // no point of the button can be hit as it stands.
            if ((Reach(button) ?? WheelTo(button)) is { } point)
                return (button, point);
        }
        return null;
    }

    /// <summary>
    /// Names listed here keep a fixed weight however often they are pressed. Other kinds start at 1
    /// and grow by 1 with each click.
    /// </summary>
    private int Boredom(string kind) => kind.Split('/')[^1] switch
    {
        "Accept" or "Pay" or "Yes" or "Try again" => 1,
        "Back" or "Close" or "Dimmer" or "Cancel" => 6,
        "Exit" or "More" => 30,
        _ => 1 + clicks.GetValueOrDefault(kind),
    };

    /// <summary>
    /// The path of names from the root down, without trailing digits: List/Row12/Buy becomes
    /// List/Row/Buy. A name made of digits alone is left out.
    /// </summary>
    private static string Kind(Button button) => string.Join('/',
        button.Ancestors().Reverse().Select(node => node.Name.TrimEnd("0123456789".ToCharArray())).Where(name => name != ""));

    private Vector2? WheelTo(Button button)
    {
        // The wheel acts on what lies under the pointer, so the view's centre must hit the view
        // itself or something inside it. With a dialog on top there is no point in turning.
        if (button.Ancestors().OfType<ScrollView>().FirstOrDefault() is not { } view
            || Run.Input.HitTest(view.WorldPosition)?.Ancestors().Contains(view) != true)
            return null;
        for (var turns = 0; turns < 12 && button.ActiveInHierarchy && Reach(button) is null; turns++)
        {
            // The sign turns the list towards the button: positive if it lies above the centre,
            // negative below. Twelve turns are the limit, and the loop also ends if the button
            // goes away.
            Run.Input.Wheel(view.WorldPosition, 4 * Math.Sign(button.WorldPosition.Y - view.WorldPosition.Y));
            Idle(0.2);
        }
        return Reach(button);
    }

    private void ClickSomething(int times)
    {
        if (Aim() is not var (control, point))
        {
            Idle(1);
            return;
        }
        // Taken before the click, which may remove the control from the tree and with it the path.
        var kind = Kind(control);
        clicks[kind] = clicks.GetValueOrDefault(kind) + 1;
        Seen.Add(control.Name);
        Note($"{kind}{(times > 1 ? " twice" : "")}");
        // The second click goes to the same point, zero to five frames later, and meets whatever
        // stands there by then.
        for (; times > 0; times--)
        {
            ClickAt(point);
            Step(dice.Next(6));
        }
        // A click that put the focus in a field is followed up by typing.
        if (Run.Input.Focus is { ActiveInHierarchy: true })
            TypeSomething();
    }

    private void ClickBlindly()
    {
        var point = Anywhere();
        Note($"blindly {Run.Input.HitTest(point)}");
        ClickAt(point);
    }

    private void TypeSomething()
    {
        // Enter is put in three extra times, so that what was typed is submitted more often than
        // by an even choice among the keys.
        var (word, key) = (Pick(Words), Pick([Key.Enter, Key.Enter, Key.Enter, .. Enum.GetValues<Key>()]));
        Note($"type {word[..Math.Min(word.Length, 12)]} and {key}");
        Run.Input.Type(word);
        Run.Input.Press(key);
        Step();
    }

    private void DragSomething()
    {
        var aim = Aim();
        Note($"drag {aim?.Control}");
        // With nothing to aim at, the drag starts at a random point. It ends within the inner 70
        // percent of the canvas and takes 1 to 11 frames.
        Drag(aim?.Point ?? Anywhere(), Anywhere() * 0.7f, dice.Next(1, 12));
    }

    private void Scroll()
    {
        Note($"wheel");
        Run.Input.Wheel(Anywhere(), dice.Next(-9, 10));
    }

    // By chance alone he would seldom get to a table.
    private void GoPlay()
    {
        if (TryClick("Lobby/Play"))
            Idle(1.5);
        Note($"tap a venue");
        // The middle of the screen is tapped even if Play could not be clicked, since the venue
        // list may be open already.
        ClickAt(Vector2.Zero);
    }

    private void PlayOn()
    {
        Note($"play on");
        // In one round out of three, the last trick is rigged while a game is on, two times out of
        // three in his favour.
        if (Game.GameOn && dice.Next(3) == 0)
            RigLastTrick(win: dice.Next(3) > 0);
        // Up to 14 turns of waiting, fewer if the match ends. In a turn he names a trump if asked,
        // or plays the card that AiManager picks for his seat, by a click or by dragging it
        // upwards.
        for (var seconds = dice.Next(15); seconds > 0 && IsAtTable; seconds--)
        {
            if (Ui.hokmChoice.Active)
                TryClick($"TrumpChoice/{Pick(Enum.GetValues<Card.KhalType>())}");
            else if (Seat.isMyTurn && Reach(AiManager.CardFor(Seat).Node) is { } point)
                Pick<Action>(() => ClickAt(point), () => Drag(point, new Vector2(0, 400), 3))();
            Idle(1);
        }
    }

    private void Company()
    {
        Note($"company");
        Pick(others).Say(Pick("Hokm?", "یک دست بزنیم؟"));
        Pick(others).Save("CUP", dice.Next(30));
        // A request for friendship needs an account, so it is left out without one.
        if (QfServer.HaveAccount)
            AskForFriendship([Pick(others)]);
    }

    // A minimised window plays no frames.
    private void Minimise()
    {
        var span = TimeSpan.FromSeconds(Pick(2, 11, 3600, 90_000));
        Note($"minimise for {span}");
        // The order matters: the touch is cancelled before the pause, and the clock moves while
        // the run is paused, so on its return the game meets the whole gap at once. The longest,
        // 90,000 seconds, is 25 hours.
        Run.Input.Cancel();
        Run.SetPaused(true);
        Clock.Advance(span);
        Run.SetPaused(false);
    }

    private void Sleep()
    {
        // The spans go past several limits of time: a few hours, just over a day, four days and 31
        // days.
        var span = TimeSpan.FromHours(Pick(3, 25, 24 * 4, 24 * 31));
        Note($"skip {span}");
        Skip(span);
    }

    private void StartAgain()
    {
        Note($"restart");
        Relaunch();
    }

    private bool TryClick(string path)
    {
        // Several nodes may share a path, so the first with a point that can be hit is used. If
        // there is none, nothing is clicked or noted and the caller learns it from the result.
        if (FindAll(path).Select(Reach).FirstOrDefault(point => point is not null) is not { } point)
            return false;
        Seen.UnionWith(path.Split('/'));
        Note($"{path}");
        ClickAt(point);
        return true;
    }
}
