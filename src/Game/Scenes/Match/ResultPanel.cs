/*
 * Builds the screen that ends a match and hands its parts to a new ResultViewCtr, stored on the
 * GameManager. Build creates the profile and reward components first, because the panel is
 * composed from their nodes. An animator then leads the panel from Ready through Arrive and
 * Rewards to Leave. The controller sets the flags that start and end this run, and clip events
 * call it back to show the rewards and to turn the panel off.
 */
namespace Hokm.Scenes;

/// <summary>The end of a match: the winner on his throne, the other three below him, and the rewards.</summary>
public static class ResultPanel
{
    private static readonly BoxStyle Curtain = new(Lapis.WithAlpha(0.97f), Night) { Pattern = "ui/girih", PatternAlpha = 0.06f };

    public static Node Build(GameManager game)
    {
        var view = game.gameResult = new ResultViewCtr();
        view.firstPlaced = ProfileCards.Full();
        (view.secondPlaced, view.thirdPlaced, view.forthPlaced) =
            (ProfileCards.Mini("Second"), ProfileCards.Mini("Third"), ProfileCards.Mini("Fourth"));
        (view.cupField, view.xpField, view.currencyField) = (Reward("Cups", "cup"), Reward("Xp", "xp"), Reward("Currency", "coin"));

        // The card keeps its own scale of 0.86 inside this group. Arrive animates the group's
        // scale, so the two multiply and do not overwrite each other.
        var winner = Group("First", view.firstPlaced.Node.Scaled(0.86f), Icon("medal-1", 84).At(-196, -232)).At(0, 236);
        var others = Row(Gap,
            Placed(view.secondPlaced, Icon("medal-2", 64)), Placed(view.thirdPlaced, Icon("medal-3", 64)), Placed(view.forthPlaced));
        // Both headers are built at the same place and neither is hidden here, so the controller
        // has to show the one that fits the result.
        var panel = Group("Result",
            Surface(Curtain, Run.CanvasSize.X, Run.CanvasSize.Y).Blocking(),
            winner,
            view.winHeader = Header("Won", fa: "بُردید!", en: "You won!", Color.White, GoldLight).Holding(Sparkles(70, 700)),
            view.loseHeader = Header("Lost", fa: "باختید", en: "You lost", Color.Hex(0x9AA4D8), Ivory),
            others.At(0, -214),
            view.rewardListPanel = Row(SmallGap, view.cupField.Node, view.xpField.Node, view.currencyField.Node).At(0, -456).PoppingIn(),
            view.ContinueTextObject = GoldButton(fa: "ادامه", en: "Continue", 380, 96).OnClick(view.SkipResult).At(0, -610).FadingIn());

        // Either the Winer or the Loser flag starts the entrance. The Rewards flag must be set by
        // the time the Rewards state is reached, or the panel starts to leave at once; clearing it
        // later is what closes the panel.
        view.animator = new Animator(
                new Clip("Ready", 0, _ => Arrive(0)),
                new Clip("Arrive", 1.1f, Arrive) { Events = [(1, view.ShowRewards)] },
                new Clip("Rewards", 0, _ => { }),
                new Clip("Leave", Smooth, t => panel.Alpha = 1 - t) { Events = [(1, view.AnimationEventForTurningOffPanel)] })
            .When("Ready", "Arrive", animator => animator.GetBool(ResultViewCtr.Winer) || animator.GetBool(ResultViewCtr.Loser))
            .When("Arrive", "Rewards", animator => animator.NormalizedTime >= 1)
            .When("Rewards", "Leave", animator => !animator.GetBool(ResultViewCtr.Rewards));
        // Order 49 puts the result over the HUD at 10 but under popups at 50.
        return panel.Ordered(Layer.Popup - 1).Hidden().With(view).With(view.animator);

        void Arrive(float t)
        {
            // Staggers the entrance over the clip's 1.1 seconds: the panel is in by t = 0.25, the
            // winner fades in until 0.35 and grows until 0.6, and the others follow from 0.5 to
            // 0.9. At t = 0.5 the winner is fully visible while the others are still clear.
            panel.Alpha = Math.Max(0.01f, Ease.Between(t, 0, 0.25f));
            winner.Scale = new Vector2(float.Lerp(0.6f, 1, Ease.OutBack(Ease.Between(t, 0.1f, 0.6f))));
            (winner.Alpha, others.Alpha) = (Ease.Between(t, 0.1f, 0.35f), Ease.Between(t, 0.5f, 0.9f));
        }
    }

    private static Node Header(string name, string fa, string en, Color ribbon, Color text) =>
        Group(name,
            Picture("ui/ribbon", 680, 138).Set(picture => picture.Tint = ribbon),
            Text(fa, en, TitleText with { Size = 52, Color = text }).Sized(440, 80).At(0, 12)).At(0, 604).PoppingIn(0.5f);

    /// <summary>
    /// Passing no medal, as for the fourth place, leaves an empty group, so the card keeps the same
    /// room in the row.
    /// </summary>
    private static Node Placed(MiniProfileView card, params Node[] medal) =>
        Space(220, 290).Holding(card.Node, Group("", medal).At(-76, -56));

    /// <summary>
    /// Returns the component, not the surface; Build reaches the surface through its Node. The plus
    /// sign and the amount share one style so that they read as one number, and the amount shrinks
    /// beyond a width of 104.
    /// </summary>
    private static RewardFieldCtr Reward(string name, string icon)
    {
        var field = new RewardFieldCtr();
        var style = StrongText with { Size = 36 };
        Surface(Plate, 236, 112,
            Row(SmallGap,
                field.rewardIcon = Icon(icon, 76),
                Row(2, field.txtPlus = new Label(style, "+"), field.reardAmount = Text(style).Within(104))
                    .Set(row => row.KeepsDirection = true)),
            field.vipIcon = Icon("pass", 52).At(100, 50).Hidden()).Named(name).With(field);
        return field;
    }
}
