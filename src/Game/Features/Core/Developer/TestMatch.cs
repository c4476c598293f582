/*
 * Drives OnlineMatchManager through a short trial. Begin registers an account if there is none,
 * logs in, subscribes to the events and calls StartMatch a second later. A reported join makes the
 * trial cancel its request, while a match that begins loads the Loading scene. The cancellation is
 * only logged, so another trial waits for the key.
 */
namespace Features.Core;

/// <summary>A developer's trial of the matchmaking: it logs in, joins a room and leaves it again. The key A starts over.</summary>
public sealed class TestMatch : Component
{
    private const int HandCount = 2;

    private readonly LocatorField<OnlineMatchManager> _matchMaking = new();
    private bool _isReady;

    public void StartMatch()
    {
        // StartMatch is public, so it may be called before Begin has logged in and subscribed.
        // Such a call does nothing.
        if (!_isReady)
            return;
        Log.Info("StartMatch");
        _matchMaking.Field.StartMatchMaking(default, GameModeEnum.MainHokm, HandCount, GameTypeEnum.Online);
    }

    protected override void Start() => StartCoroutine(Begin());

    protected override void OnDestroy()
    {
        // The match manager is a global service, so handlers left on it would still be called
        // after this component is gone.
        Run.Current.Input.LetterPressed -= OnLetter;
        _matchMaking.Field.OnEventMatchStarted -= MatchMakingOnOnEventRoundEnded;
        _matchMaking.Field.OnEventMatchCanceled -= FieldOnOnEventMatchCanceled;
        _matchMaking.Field.OnEventNewUserJoinToRoom -= FieldOnOnEventNewUserJoinToRoom;
    }

    private static void MatchMakingOnOnEventRoundEnded() => SceneManager.Load(SceneIndex.Loading);

    private static void FieldOnOnEventMatchCanceled() => Log.Info("[MATCH] Match Canceled");

    private void FieldOnOnEventNewUserJoinToRoom(string username) => _matchMaking.Field.CancelMatchRequest().Forget();

    private IEnumerator Begin()
    {
        if (!QfServer.HaveAccount)
            yield return QfServer.Instance.Authentication.Register();
        yield return QfServer.Instance.Authentication.Login();

        Run.Current.Input.LetterPressed += OnLetter;
        _matchMaking.Field.OnEventMatchStarted += MatchMakingOnOnEventRoundEnded;
        _matchMaking.Field.OnEventMatchCanceled += FieldOnOnEventMatchCanceled;
        _matchMaking.Field.OnEventNewUserJoinToRoom += FieldOnOnEventNewUserJoinToRoom;
        _isReady = true;
        yield return Wait.Seconds(1);
        StartMatch();
    }

    private void OnLetter(char letter)
    {
        if (letter == 'A')
            StartMatch();
    }
}
