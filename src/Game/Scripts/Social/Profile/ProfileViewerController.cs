namespace Hokm.Scripts;

/// <summary>The popup that shows the full card of any player or seat.</summary>
public sealed class ProfileViewerController : Singleton<ProfileViewerController>
{
    public const string FetchingParameter = "Fetching", CloseParameter = "Close";

    public ProfileViewer _profileView = null!;
    public Animator animator = null!;

    private bool _profileReady;

    public void ViewProfile(ProfileData profile) => Open(() => _profileView.ViewProfile(profile));
    public void ViewProfile(UIManager.AiPlayerUI seat) => Open(() => _profileView.ViewProfile(seat));

    public void Close() => animator.SetBool(CloseParameter, true);

    /// <summary>The opening animation calls it, and holds the card back until it is filled.</summary>
    public void AnimEventProfileReadyWaiter() => StartCoroutine(RevealWhenReady());

    private void Open(Action fill)
    {
        _profileReady = false;
        animator.SetBool(FetchingParameter, true);
        animator.SetBool(CloseParameter, false);
        fill();
        _profileReady = true;
    }

    private IEnumerator RevealWhenReady()
    {
        yield return Wait.Until(() => _profileReady);
        animator.SetBool(FetchingParameter, false);
    }
}
