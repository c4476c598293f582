/*
 * Chooses one ad provider and passes every show request to it. The choice is made on first need,
 * from the name in AdSettings, and then kept, so a later change of that setting has no effect.
 * Start makes the choice early, to initialize the provider before a video is wanted.
 */
namespace Features.AdSystem;

/// <summary>Shows rewarded videos through the provider that <see cref="AdSettings"/> names.</summary>
public sealed class AdManager : Singleton<AdManager>, IGlobalAutoStartService
{
    public List<AdConditions> conditions = [];
    public List<AdProctor> proctors = [];

    private AdProctor? _adProctor;

    public bool LoadFromResources(out string? path)
    {
        path = nameof(AdManager);
        return true;
    }

    /// <summary>Ends in success (the reward), in fail, or in closed (the player left before the reward).</summary>
    public void ShowAd(AdPlace place, Action? success, Action? fail, Action? closed)
    {
        // The wrappers let a provider call its callbacks without null checks.
        if (GetActiveProctor() is { } proctor)
            proctor.ShowAd(place, () => success?.Invoke(), () => fail?.Invoke(), () => closed?.Invoke());
        else
            fail?.Invoke();
    }

    /// <summary>
    /// A place without a condition may not show a video.
    /// </summary>
    public bool CanShowAd(AdPlace place) => conditions.Find(condition => condition.Place == place)?.CanShowAd() ?? false;

    public AdProctor? GetActiveProctor()
    {
        if (_adProctor is not null)
            return _adProctor;
        var name = QfLocator.Resolve<AdSettings>().data.activeProctor;
        var named = proctors.Find(proctor => proctor.ProctorName == name);
        QfLog.Log($"[AdManager] Active proctor {name}{(named is null ? " not found]" : "")}");
        // An unknown name falls back to the mock. If that is missing too, null is stored and the
        // next call searches again.
        return _adProctor = named ?? proctors.Find(proctor => proctor.ProctorName == AdProctorName.Mock);
    }

    protected override void Start() => GetActiveProctor()?.Init().Forget();
}
