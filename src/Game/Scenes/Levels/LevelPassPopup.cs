/*
 * Builds the level rewards popup and hands its parts to a LevelPassCtr, which drives them. Build
 * gives the controller two factory methods, Cell for a list row and ShowCaseIcon for a showcased
 * reward, then fills its view fields while composing the popup. The controller joins the popup's
 * node last, when those fields are set. Rows and showcase change through animators that read flags
 * and call back into their controllers when a clip ends.
 */
namespace Hokm.Scenes;

/// <summary>The level pass: its showcase, and the template of its rows.</summary>
public static class LevelPassPopup
{
    private const float RowWidth = 600, RowHeight = 116;

    /// <summary>
    /// Takes the plate's radius so that this shade covers a claimed row exactly to its rounded
    /// corners.
    /// </summary>
    private static readonly BoxStyle Spent = new(Night.WithAlpha(0.5f)) { Radius = Plate.Radius };
    private static readonly TextStyle AmountText = StrongText with { Color = GoldLight, Size = 34 };

    public static Node Build(LevelPassCtr pass)
    {
        (pass.cellPrefab, pass.showCaseViwe) = (Cell, ShowCaseIcon);
        var popup = ClosablePopup("LevelPass", pass.CloseLevelPass,
            Title(fa: "جوایز سطح", en: "Level rewards"),
            ShowCase(pass),
            Surface(Well, 640, 612,
                pass.ViwPort = Scroller(632, 606, pass.LevelPassContentParent = Column(SmallGap).Set(list => list.Padding = new(0, 16)))),

            // On the panel's lower edge, so that the list stays where it is when the button goes.
            Space(600, 0).Holding(
                pass.claimAllBtn = GoldButton(fa: "دریافت همه", en: "Claim all", 340).OnClick(pass.ClaimAllRewards).At(0, -40)));

        // The dimmer still blocks the HUD, but its shade lies beneath it: claimed coins fly to a lit counter.
        var (dimmer, panel) = (popup.Children[0], popup.Children[1]);
        // Relies on Popup putting the dimmer first and the panel second. The shade moves to order
        // 9, above pages at 0 and hints at 8 but under the HUD at 10.
        dimmer.Children[0].Ordered(Layer.Hud - 1);
        panel.At(0, -20);
        return popup.With(pass);
    }

    private static Node ShowCase(LevelPassCtr pass)
    {
        var stage = Group("ShowCase");
        // The FadeIn flag works against its name: setting it moves the stage from In to Out, which
        // fades it away and then calls FadeInAnimationDonEvent. Clearing it brings the stage back.
        pass.showCaseViwesAnomator = new Animator(
                new Clip("In", Smooth, t => stage.Faded(t).Scaled(float.Lerp(0.7f, 1, Ease.OutBack(t)))),
                new Clip("Out", Smooth, t => stage.Faded(1 - t)) { Events = [(1, pass.FadeInAnimationDonEvent)] })
            .When("In", "Out", animator => animator.GetBool(LevelPassCtr.FadeIn))
            .When("Out", "In", animator => !animator.GetBool(LevelPassCtr.FadeIn));
        // The rays sit outside the stage, so they stay lit while the reward in front of them fades
        // and changes.
        return Space(600, 220).Holding(
            Picture("ui/rays", 340, 340).Set(rays => rays.Tint = Gold.WithAlpha(0.55f)).At(0, 22),
            stage.With(pass.showCaseViwesAnomator));
    }

    private static LevelPassRewadIconViwe ShowCaseIcon()
    {
        // The component comes first so that its fields can be filled as the nodes are made. The
        // cast on the null picture picks the sprite overload over the one that takes an art path.
        var icon = new LevelPassRewadIconViwe();
        Group("",
            icon.parent_image = Picture((Sprite?)null, 170, 170).At(0, 26),
            Row(SmallGap, icon.rewrdAmountValue = Text(AmountText), icon.rewardName = Text(AmountText)).At(0, -90)).With(icon);
        return icon;
    }

    private static LevelPassCell Cell()
    {
        // The claim button, lock and tick share the place at x = 202, so the cell should show one
        // of their three views at a time. The lit plate comes first, behind the medal and texts;
        // the claimed shade comes last and dims the whole row.
        var (cell, icon) = (new LevelPassCell(), new LevelPassRewadIconViwe());
        var claim = GoldButton(fa: "دریافت", en: "Claim", 160, 68).OnClick(cell.ClaimReward).AtMirrored(202, 2);
        var tick = Icon("check", 56).AtMirrored(202, 0);
        var row = Surface(Plate, RowWidth, RowHeight,
            cell.clameAbleViwe = Surface(LitPlate, RowWidth, RowHeight, claim),
            LevelViews.Medal(cell.levelNumber = Text(StrongText with { Color = Ink }).Within(48), 84).AtMirrored(-240, 0),
            icon.parent_image = Picture((Sprite?)null, 96, 96).AtMirrored(-130, 0),
            Column(-6,
                    icon.rewrdAmountValue = Text(AmountText).Within(170),
                    icon.rewardName = Text(BodyText with { Size = 28 }).Within(170))
                .Sized(170, 0).Aligned(Alignment.Start).AtMirrored(22, 0),
            cell.futureViwe = Icon("lock", 52).Faded(0.7f).AtMirrored(202, 0),
            cell.clamedViwe = Surface(Spent, RowWidth, RowHeight, tick).Named("Claimed"));

        cell.rewardViwe = icon;
        // No transition here leads into the two change clips, so they have to be started by name.
        // ToClaimAble falls back to Rest, and Rest moves on to Beckon while IdelChange is set.
        // ToClaimed has no way out here, so the row stays on it.
        cell.transitionAnimator = new Animator(
                new Clip("Rest", 1, _ => { }),
                new Clip("Beckon", 1.4f, t => claim.Scaled(1 + (0.06f * Ease.Pulse(t)))) { Loops = true },
                Change(LevelPassCell.ToClaimAble, claim),
                Change(LevelPassCell.ToClaimed, tick))
            .Then(LevelPassCell.ToClaimAble, "Rest")
            .When("Rest", "Beckon", animator => animator.GetBool(LevelPassCell.IdelChange));
        row.With(icon).With(cell.transitionAnimator).With(cell);
        return cell;

        // The mark lands from 1.8 times its size to its normal size in 0.45 seconds, and the end
        // of the clip tells the cell that the change is done.
        Clip Change(string name, Node mark) =>
            new(name, 0.45f, t => mark.Scaled(float.Lerp(1.8f, 1, Ease.OutBack(t)))) { Events = [(1, cell.AnimationEventTransitionDone)] };
    }
}
