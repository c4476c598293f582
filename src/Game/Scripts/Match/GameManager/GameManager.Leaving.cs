namespace Hokm.Scripts;

// Leaving a match: by choice, or because the connection was poor or the game was in the background for too long.
public sealed partial class GameManager
{
    private const float WatchdogSeconds = 10;

    public Node fakeDisconnectPanel = null!;

    /// <summary>The real time at which the game last went into the background.</summary>
    public double ApplicationPauseTime { get; private set; }

    public float ApplicationLowConnectionTime { get; private set; }

    public static IEnumerator WaitForPanelOff(Node panel, Action then)
    {
        yield return Wait.While(() => panel.ActiveInHierarchy);
        then();
    }

    public void LiveGame() => PlayerLivingGame();

    public void KickPlayerOut() => PlayerLivingGame();

    public void PlayerLivingGame()
    {
        if (!resultIsDue)
            return;
        DetermentGameWiner(left: true);
        ResetForLiveGamePropertis();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
            ApplicationPauseTime = Time.Realtime;
        else if (IsUserPlaying && Time.Realtime - ApplicationPauseTime > WatchdogSeconds)
            LoseConnection();
    }

    // Only a poor connection, or the time already counted for one, moves the watchdog.
    private bool IsWatchingConnection => IsUserPlaying && (QfServer.Instance.IsLowConnection || ApplicationLowConnectionTime > 0);

    private void HandelFakeLowConection()
    {
        if (!IsUserPlaying)
            return;
        if (ApplicationLowConnectionTime >= WatchdogSeconds)
            LoseConnection();
        else if (QfServer.Instance.IsLowConnection)
            ApplicationLowConnectionTime += Time.Delta;
        else
            ApplicationLowConnectionTime = Math.Max(0, ApplicationLowConnectionTime - (2 * Time.Delta));
    }

    private void LoseConnection()
    {
        StopMatch();
        fakeDisconnectPanel.Active = true;
        StartCoroutine(WaitForPanelOff(fakeDisconnectPanel, PlayerLivingGame));
    }

    /// <summary>Ends every task of the match, wherever it stands, and takes away whatever waits for the player.</summary>
    private void StopMatch()
    {
        (IsUserPlaying, GameOn, ApplicationLowConnectionTime) = (false, false, 0);
        StopAllCoroutines();
        Dealer.instance.StopAllCoroutines();
        StopComputerTask();
        foreach (var seat in player)
        {
            seat.ResetTurnView();
            seat.HandCardsMove(false);
        }
        UI.CloseTablePanels();
    }

    private void ResetForLiveGamePropertis()
    {
        PutDeckAway();
        SweepTable();
    }
}
