/*
 * Tests what the user sees and does at the table: choosing the trump, playing by click or drag,
 * running out of time, and opening the panels. AsHakem brings a player to the trump panel and
 * DragUp lifts a card towards the table, so the tests can begin at the moment they are about. The
 * simulated clock lets the time limits be checked to fractions of a second.
 */
namespace Hokm.Tests;

public class TableTests
{
    [Theory, BothLanguages]
    public void TheHakemChoosesTheTrumpFromFiveCardsAndLeads(Language language)
    {
        using var player = AsHakem(language);
        player.Snap("table-trump", settle: 4);
        Assert.Equal((5, 13), (player.Seat.cards.Count(card => card.IsFaceUp), player.Seat.cards.Count));

        player.Click("TrumpChoice/Gishniz");
        player.AwaitTurn();
        player.Snap("table-lead", width: 405, height: 720);

        Assert.True(player.Shows("TeamA/Trump/Gishniz") && player.Shows("Seat0/Hakem") && player.Shows("YourTurn"));
        // Every card of the trump suit in the hand carries one mark, and no other card does.
        Assert.Equal(player.Seat.cards.Count(card => card.khal == Card.KhalType.Gishniz), player.FindAll("Table/Hands/Trump").Count());
        // The hand runs from the highest index on the left to the lowest on the right.
        Assert.Equal(player.Seat.cards.OrderByDescending(card => card.index),
            player.Seat.cards.OrderBy(card => card.Node.WorldPosition.X));
        // A single click only selects. Each new selection must release the one before.
        foreach (var card in player.Seat.cards)
        {
            player.Click(card.Node);
            Assert.Same(card, Assert.Single(player.Seat.cards, held => held.isSelect));
        }
    }

    [Fact]
    public void WhatThePlayerLeavesForNineSecondsIsDoneForHim()
    {
        using var player = AsHakem();
        // Worked out before the time runs out, since the game must make this same choice from the
        // same cards.
        var longest = AiRules.ChooseTrump(Card.Faces(player.Seat.hand.Cards));
        // 8.8 and then 0.4 seconds fall on either side of the nine-second limit, which shows that
        // the game acts neither early nor late.
        player.Wait(8.8);
        Assert.True(player.Shows("TrumpChoice"));
        player.Wait(0.4);
        Assert.False(player.Shows("TrumpChoice"));
        player.WaitUntil(() => player.Seat.isMyTurn, 2);
        Assert.Equal(longest, player.Game.Trump);

        player.Wait(8.8);
        Assert.Empty(player.Game.playedCards);
        player.Wait(0.4);
        Assert.Single(player.Game.playedCards);

        player.AwaitTurn();
        // This card is dragged but not confirmed. When the time is up, it must be the one that is
        // played.
        var dragged = DragUp(player, AiManager.CardFor(player.Seat));
        player.WaitUntil(() => !player.Seat.isMyTurn, 8);
        Assert.Same(dragged, player.Game.playedCards[^1]);
    }

    [Theory, BothLanguages]
    public void OnlyALegalCardCanBeClickedOrDraggedOntoTheTable(Language language)
    {
        using var player = Visitor.AtLobby(language);
        var (game, seat) = (player.Game, player.Seat);
        player.StartMatch();
        // Waits for a turn in which the rules forbid at least one card in the hand, as otherwise
        // there would be no barred card to try.
        player.PlayUntil(() => seat.isMyTurn && game.TurnNum >= 2 && game.playedCards.Count > 8
            && seat.cards.Exists(card => !game.IsValidCard(card, seat)));
        var (legal, barred) = (AiManager.CardFor(seat), seat.cards.First(card => !game.IsValidCard(card, seat)));
        var played = game.playedCards.Count;
        player.Snap("table-follow");
        Assert.NotEqual(legal.image.Tint, barred.image.Tint);
        Assert.True(barred.Node.Position.Y < barred.target.Y);

        player.Play(barred);
        Assert.Equal("You Dont Play This Card", player.Ui.enError.Text);
        DragUp(player, barred);
        Assert.False(player.Shows("ConfirmCard"));

        DragUp(player, legal);
        player.Snap("table-dragged");
        // Clicking the dragged card on the table takes it back into the hand, and nothing is
        // played.
        player.Click(seat.table.Children[0]);
        player.Wait(0.5);
        Assert.True(legal.Node.Active && seat.table.Children.Count == 0 && game.playedCards.Count == played);

        DragUp(player, legal);
        // The place is read before the first click, because the button may be gone by the second.
        // Two quick clicks must play one card only.
        var confirm = player.Find("ConfirmCard").WorldPosition;
        player.ClickAt(confirm);
        player.ClickAt(confirm);
        Assert.Equal([legal], game.playedCards.Skip(played));
    }

    [Fact]
    public void SettledCardsStandStillAndCostNothingPerFrame()
    {
        using var player = AsHakem();
        player.Click("TrumpChoice/Del");
        player.AwaitTurn();
        // Lets the cards finish moving before their poses are taken.
        player.Wait(1);
        var poses = Poses();

        // Some frames carry a ping or a tick of the clock. The others show what the table itself costs.
        var allocated = Enumerable.Range(0, 30).Min(_ =>
        {
            // Measured around one step only, so the memory used by the test itself does not count.
            // The smallest of 30 frames is kept.
            var before = GC.GetAllocatedBytesForCurrentThread();
            player.Step();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        });

        Assert.Equal(poses, Poses());
        Assert.Equal(0, allocated);

        Matrix3x2[] Poses() => [.. player.Ui.table.FindComponents<Card>().Select(card => card.Node.WorldMatrix)];
    }

    [Theory, BothLanguages]
    public void TheSettingsMuteTheSoundsAndAskBeforeLeaving(Language language)
    {
        using var player = Visitor.AtLobby(language);
        player.StartMatch();
        player.Click("OwnAvatar");
        player.Click("SeatInfo");
        Assert.False(player.Shows("SeatInfo"));

        player.Click("TableSettings", "Music");
        player.Snap("table-settings");
        // Note the sense of the saved flag: SoundMusic is true when the music is muted.
        Assert.True(player.Saved.SoundMusic && player.Shows("Music/Muted") && !player.Shows("Effects/Muted"));
        player.Click("Leave", "Question/No");
        Assert.True(player.Game.IsUserPlaying);

        player.Click("Leave", "Question/Yes");
        player.Find("Result/Continue");
        player.Snap("result-lost");
        Assert.Contains(ProfileDataManager.Instance.PlayerName, player.Texts("Result/Third"));
    }

    [Fact]
    public void TheSeatPanelLeavesByItselfWhenTheNextTrickBegins()
    {
        using var player = Visitor.AtLobby();
        player.StartMatch();
        player.Click("OwnAvatar");
        player.Wait(1);
        Assert.True(player.Shows("SeatInfo"));

        player.PlayUntil(() => player.Game.GameOn);
        Assert.False(player.Shows("SeatInfo"));
    }

    /// <summary>A player before the trump panel. The first hand is the draw's to give, so he becomes hakem of the second.</summary>
    private static Visitor AsHakem(Language language = Language.English)
    {
        var player = Visitor.AtLobby(language);
        player.StartMatch();
        player.PlayUntil(() => player.Game.GameOn);
        // 7 to 1 ends the first hand without a kot. The hakem is then set after the trump of that
        // hand is cleared and before the panel opens, so the panel opens for seat 0. The caller
        // must dispose the returned player.
        player.Game.ATeam.RoandScore = 7;
        player.Game.BTeam.RoandScore = 1;
        player.PlayUntil(() => !player.Game.isHokmed);
        player.Game.hakemNum = 0;
        player.WaitUntil(() => player.Ui.hokmChoice.Active);
        return player;
    }

    private static Card DragUp(Visitor player, Card card)
    {
        // Fails with an exception if the card cannot be reached, for example when something covers
        // it.
        player.Drag(player.Reach(card.Node)!.Value, new Vector2(0, 200));
        player.Wait(0.4);
        return card;
    }
}
