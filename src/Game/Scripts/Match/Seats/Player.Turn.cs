/*
 * Opens and closes a seat's turn. SetTurnView starts the turn views and, for seat 0, a coroutine
 * that calls HandelAlAuthorization when the wait is over. ResetTurnView stops the views and
 * cancels that coroutine, so a turn that ends sooner triggers no automatic play.
 */
namespace Hokm.Scripts;

// A seat's turn, and the automatic play that ends the human's when he lets it run out.
public sealed partial class Player
{
    /// <summary>
    /// Automatic play comes one second before the ten-second turn view runs out.
    /// </summary>
    private const float TurnSeconds = 10, AutomaticPlaySeconds = 9;

    public bool isMyTurn;
    public PlayerOnTurnViewCtr[] myTurnViwes = [];
    public Particles turnPar = null!;

    private Coroutine? _ownBotHandler;

    /// <summary>
    /// Separate from isMyTurn: automatic play withdraws it while the turn still lasts, and gives it
    /// back if it finds no card to confirm.
    /// </summary>
    public bool PlayIsPermitted { get; private set; }

    public void SetTurnView()
    {
        PlayIsPermitted = isMyTurn = true;
        if (index == 0)
        {
            // The field holds one coroutine, so an earlier one must be stopped before it is
            // overwritten, or it could no longer be cancelled.
            StopAiInsteadOfOwnPLayer();
            AudioManager.Instance.PlayAudioEffect(AudioManager.Instance.uTurn);
            _ownBotHandler = StartCoroutine(AiInsteadOfOwnPLayer());
        }
        foreach (var view in myTurnViwes)
            view.ActivateOnTurnView(TurnSeconds);
        turnPar.Play();
    }

    public void ResetTurnView()
    {
        isMyTurn = false;
        turnPar.Stop();
        StopAiInsteadOfOwnPLayer();
        foreach (var view in myTurnViwes)
            view.DiActivate();
    }

    public void StopAiInsteadOfOwnPLayer()
    {
        if (_ownBotHandler is null)
            return;
        Log.Info("STOPCOMMAND");
        _ownBotHandler.Stop();
        _ownBotHandler = null;
    }

    /// <summary>Takes the turn out of the human's hands: confirms the card he dragged, or plays one for him.</summary>
    public void HandelAlAuthorization()
    {
        // Withdrawn before any card is played or confirmed. The next line reads cards[0], so the
        // hand must not be empty.
        PlayIsPermitted = false;
        if (!cards[0].OwnerHaveCardOnTheGround)
            GameManager.Instance.PlayCard(GiveRandomPlayAbleCard());
        else if (table.FindComponents<Card>().FirstOrDefault(card => !card.IsDestroyed) is { } pending)
            pending.ConfirmPlay();
        else
            PlayIsPermitted = true;
    }

    public Card GiveRandomPlayAbleCard() => Chance.Pick(cards.FindAll(card => GameManager.Instance.IsValidCard(card, this)));

    private IEnumerator AiInsteadOfOwnPLayer()
    {
        yield return Wait.Seconds(AutomaticPlaySeconds);
        HandelAlAuthorization();
    }
}
