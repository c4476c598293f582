namespace Hokm.Scripts;

/// <summary>A seat's info panel: the tricks it has taken in this match.</summary>
public sealed class SeatInfoView : Component
{
    public Player seat = null!;
    public Label tricks = null!;

    private int shown = -1;

    protected override double UpdateDue => shown == seat.takenCardPlay ? double.PositiveInfinity : 0;

    protected override void LateUpdate()
    {
        if (shown == seat.takenCardPlay)
            return;
        shown = seat.takenCardPlay;
        tricks.Text = shown.Digits();
    }
}
