namespace Hokm.Scripts;

/// <summary>Runs the trump panel's countdown while the panel shows.</summary>
public sealed class HandelHokmeChosePanel : Component
{
    public PlayerOnTurnViewCtr hokmeChoseTurnView = null!;

    protected override void OnEnable() => hokmeChoseTurnView.ActivateOnTurnView(Dealer.ChoiceSeconds);

    protected override void OnDisable() => hokmeChoseTurnView.DiActivate();
}
