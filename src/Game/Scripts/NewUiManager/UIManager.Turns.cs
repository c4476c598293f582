namespace Hokm.Scripts;

// Passing the turn around the table.
public sealed partial class UIManager
{
    /// <summary>The four spots on which the seats play their cards.</summary>
    public Node[] playerTabels = [];

    /// <summary>Gives a seat the turn, or ends the trick when all four have played.</summary>
    public void ChangeTrun(Player seat)
    {
        var game = GameManager.Instance;
        SortPlayerTable(seat);
        if (!game.GameOn)
            return;
        game.StopComputerTask();
        Array.ForEach(Seats, other => other.ResetTurnView());
        if (game.TableEmpty)
        {
            // A seat's panel, opened by a tap between tricks, would otherwise lie over the won tricks for good.
            ResetPlayerPanel();
        }
        else
        {
            game.TurnNum++;
        }
        if (game.TurnNum >= HokmRules.Seats)
        {
            game.StartCoroutine(game.EndOfTheCardPlay());
            return;
        }
        seat.SetTurnView();
        game.activePlayer = seat;
        seat.HandCardsMove(true);
        if (seat.isBot)
            game.StartComputerTask(dontDely: false);
    }

    /// <summary>Orders the spots from this seat's on, so that the card played last lies on top.</summary>
    public void SortPlayerTable(Player seat)
    {
        for (var i = 0; i < playerTabels.Length; i++)
            playerTabels[(seat.index + i) % playerTabels.Length].BringToFront();
    }
}
