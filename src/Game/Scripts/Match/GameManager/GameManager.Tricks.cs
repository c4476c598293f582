/*
 * Closes a trick and, when it decides the hand, the hand and perhaps the match. EndOfTheCardPlay
 * is the coroutine that sets the pace: it scores the trick, lets MoveWinnerCards gather it, then
 * either gives the winner the lead or goes on through DetermentRoundWiner, SweepTable and
 * DetermentEndGame. The gathering coroutines run beside it and use the table copies, so its pauses
 * must outlast them.
 */
namespace Hokm.Scripts;

// The end of a trick, and of a hand.
public sealed partial class GameManager
{
    /// <summary>The middle of the table, where tricks are gathered.</summary>
    public Node table = null!;

    /// <summary>Gives the trick on the table to the team of the seat that took it.</summary>
    public Player TableCardsWinner()
    {
        // Each call adds a trick, so call it once per trick and before the table is cleared.
        TeamOf(LeadingSeat).RoandScore++;
        return LeadingSeat;
    }

    public IEnumerator EndOfTheCardPlay()
    {
        var winner = TableCardsWinner();
        // Counted per seat, not per team, because the final ranks are drawn from it.
        winner.takenCardPlay++;
        TurnNum = 0;
        yield return Wait.Seconds(1);
        StartCoroutine(MoveWinnerCards(winner.ViewAbleData.Card.Sprite));
        // MoveWinnerCards needs about 0.7 seconds, so it is done before ClearTable destroys the
        // copies.
        yield return Wait.Seconds(1);

        if (Math.Max(ATeam.RoandScore, BTeam.RoandScore) < winRoundConditionNum)
        {
            ClearTable();
            UI.ChangeTrun(winner);
            yield break;
        }
        DetermentRoundWiner();
        // Gives ColectCardForTable time to finish. At 0.02 seconds a step, three seconds allow for
        // about 150 steps.
        yield return Wait.Seconds(3);
        SweepTable();
        DetermentEndGame(winner);
    }

    private static void CommanForEndRoundUi(string winnerTeam, int points)
    {
        UI.ScoreUp(winnerTeam, points);
        UI.HandleOwnerAvatarPos(true);
        UI.SetMainScore();
    }

    /// <summary>
    /// Each team has one pile, at seat 0 or seat 1, whichever partner took the trick.
    /// </summary>
    private IEnumerator MoveWinnerCards(Sprite back)
    {
        var (collector, pile, roll) = TableCardsLeadingTeam() == ATeam.TeamName
            ? (player[0], new Vector2(0, -900), 0)
            : (player[1], new Vector2(700, 0), 90);

        // The card that took the trick goes on top.
        var copies = TableCopies.OrderBy(copy => copy.CardOwner == LeadingSeat).ToList();
        foreach (var copy in copies)
        {
            copy.MoveUnder(table);
            (copy.target, copy.rot, copy.scale) = (Vector2.Zero, new Tilt(roll), new Vector2(1.2f));
        }
        yield return Wait.Seconds(0.5);
        Audio.PlayRandomTakeCards();
        copies.ForEach(copy => copy.target = pile);
        yield return Wait.Seconds(0.2);
        collector.ViweColectedCard(back);
    }

    private void DetermentRoundWiner()
    {
        CheckForLucky();
        GameOn = false;
        // Runs only once a team has enough tricks, so if it is not team A it is team B.
        var (winner, loser) = ATeam.RoandScore >= winRoundConditionNum ? (ATeam, BTeam) : (BTeam, ATeam);
        var points = HokmRules.HandPoints(loser.RoandScore, loserIsHakem: TeamOf(Hakem) == loser);
        winner.GameScore += points;
        CommanForEndRoundUi(winner.TeamName, points);
        StartCoroutine(ColectCardForTable());

        var kots = Profile.ProfileAchievement.Achievements.KotCount;
        // Lost hands are counted here, not lost matches, and NeedChance reads that count. A kot is
        // team A winning while the other side has no trick.
        if (winner == BTeam)
            Saved.AddLoseNum(1);
        else if (loser.RoandScore == 0 && kots.Value is { } count)
            kots.ChangValue(count + 1);
    }

    private IEnumerator ColectCardForTable()
    {
        var pause = Wait.Seconds(0.02);
        // Copied before the first pause. It holds the last trick and the unplayed cards: a 7-4
        // hand of thirteen cards each leaves two per seat.
        Card[] loose = [.. TableCopies, .. player.SelectMany(seat => seat.cards)];
        foreach (var trick in player.SelectMany(seat => seat.winCards))
        {
            trick.MoveCardForEndRound(table);
            yield return pause;
        }
        foreach (var card in loose)
        {
            card.MoveCardForEndRound(table);
            yield return pause;
        }
    }

    /// <summary>
    /// Unlike ClearTable, this also forgets the hand's played cards and the won piles.
    /// </summary>
    private void SweepTable()
    {
        playedCards.Clear();
        Array.ForEach(player, seat => seat.ResetWinCards());
        ClearTable();
    }

    private void DetermentEndGame(Player handWinner)
    {
        if (Math.Max(ATeam.GameScore, BTeam.GameScore) >= CurrentGameInfo.winCondition)
        {
            DetermentGameWiner(left: false);
            return;
        }
        // The seat that took the deciding trick belongs to the team that won the hand, so the
        // hakem changes only when his side lost.
        if (Hakem.teamName != handWinner.teamName)
            ChangeHakem();
        StartGameRound();
    }

    private void ChangeHakem() => hakemNum = HokmRules.NextSeat(hakemNum);
}
