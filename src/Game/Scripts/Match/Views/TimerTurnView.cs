using Features.Timers;

namespace Hokm.Scripts;

/// <summary>A clock that runs out, with the seconds on it.</summary>
public sealed class TimerTurnView : PlayerOnTurnViewCtr
{
    public Graphic clocBack = null!;
    public Label timeCounter = null!;

    private TimerCommand _timerComand = new();

    public override void ActivateOnTurnView(float duration)
    {
        base.ActivateOnTurnView(duration);
        ShowDraining(clocBack);

        // A countdown looks at its command only once a second, so a reused one could bring the last turn's back to life.
        _timerComand.SkipToEnd = true;
        _timerComand = new TimerCommand();
        SetTimer.Instance.TimerGoStarter(TimeSpan.FromSeconds(duration), timeCounter, null, null, false, _timerComand);
    }

    public override void DiActivate()
    {
        _timerComand.SkipToEnd = true;
        Node.Active = false;
    }
}
