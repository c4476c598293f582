namespace Hokm.Scripts;

/// <summary>The base of the countdowns that show whose turn it is. Its node shows while the countdown runs.</summary>
public abstract class PlayerOnTurnViewCtr : Component
{
    protected float ruingDuration;

    public virtual void ActivateOnTurnView(float duration) => ruingDuration = duration;

    public virtual void DiActivate() { }

    /// <summary>Shows the view, and empties a picture over the duration.</summary>
    protected void ShowDraining(Graphic picture)
    {
        Node.Active = true;
        Node.Animate(this, ruingDuration, t => picture.FillAmount = 1 - t, Ease.Linear);
    }
}

/// <summary>A bar that runs out.</summary>
public sealed class SliderTurnView : PlayerOnTurnViewCtr
{
    public Graphic fillingSlider = null!;

    public override void ActivateOnTurnView(float duration)
    {
        base.ActivateOnTurnView(duration);
        ShowDraining(fillingSlider);
    }

    public override void DiActivate() => Node.Active = false;
}
