namespace Hokm.Scripts;

// Sending the pending changes. One update runs at a time, and whatever is asked for meanwhile waits for its turn.
public sealed partial class ProfileDataManager
{
    private readonly ProgressStatus _updateProfileProses = new();
    private readonly Queue<Action> _onProfileUpdateDoneActions = [];
    private int _turnsGiven, _turnsTaken;

    /// <summary>An update is on its way, or has failed and waits for the player's retry.</summary>
    public bool UpdateProfileProses => _updateProfileProses.IsRunning;

    private bool HaveNewDat =>
        (_tempProfile.UserName ?? PlayerProfile.UserName) != PlayerProfile.UserName
        || (_tempProfile.IsMale ?? PlayerProfile.IsMale) != PlayerProfile.IsMale
        || PlayerLevel != PlayerProfile.PlayerLevel
        || _tempProfile.AchievementJasonString is not null
        || _tempProfile.Cosmetics.Any(pending => pending.IndexId is { } id && id != PlayerProfile.CosmeticId(pending.Type));

    public void UpdateProfileData(bool overrideNewDataCheck) => StartCoroutine(IESubmitChang(() => Push(overrideNewDataCheck)));

    private void Submit(Action? change, Action? onUpdated = null, bool push = false) => StartCoroutine(IESubmitChang(() =>
    {
        change?.Invoke();
        if (onUpdated is not null)
            _onProfileUpdateDoneActions.Enqueue(onUpdated);
        if (push)
            Push(false);
    }));

    // The turns keep the order of the calls, so that an older value never lands on a newer one.
    private IEnumerator IESubmitChang(Action step)
    {
        var turn = _turnsGiven++;
        while (UpdateProfileProses || turn != _turnsTaken)
            yield return null;
        _turnsTaken++;
        step();
    }

    private void Push(bool force)
    {
        if (!force && !HaveNewDat)
            return;
        _updateProfileProses.IsRunning = true;
        WaiterOperationManager.Instance.StartServerWaiter(
            _updateProfileProses, UpdateProfileDataDon, () => _updateProfileProses.Follow(ServerUpdateProfileData()), true);
    }

    private async Task<bool> ServerUpdateProfileData()
    {
        var server = QfServer.Instance.UserProfile;
        var saved = await server.UpdateProfileData(_tempProfile.NewData(PlayerProfile, server.UserProfileData));
        Log.Info(saved ? " Profile Data Updated in Server" : "Profile Data DID NOT Updated in Server");
        return saved;
    }

    private void UpdateProfileDataDon()
    {
        PlayerProfile.UpdateData(_tempProfile);
        _tempProfile.Clear();
        try
        {
            while (_onProfileUpdateDoneActions.TryDequeue(out var action))
                action();
            UIManager.InstanceOrNull?.SetProfileData();
        }
        finally
        {
            _updateProfileProses.Clear();
        }
    }
}
