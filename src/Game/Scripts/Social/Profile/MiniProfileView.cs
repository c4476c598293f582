namespace Hokm.Scripts;

/// <summary>The compact card: a name and a crowned face, which opens the full card when it is pressed.</summary>
public sealed class MiniProfileView : ProfileViewer
{
    private Action? _visitProfileAction;

    public override void ViewProfile(ProfileData profile)
    {
        _visitProfileAction = () => ProfileViewerController.Instance.ViewProfile(profile);
        ShowFace(profile);
    }

    public override void ViewProfile(UIManager.AiPlayerUI seat)
    {
        _visitProfileAction = seat.IsOwnPlayer
            ? () => ProfileViewerController.Instance.ViewProfile(ProfileDataManager.Instance.PlayerProfile)
            : () => ProfileViewerController.Instance.ViewProfile(seat);
        ShowFace(seat);
    }

    public override void SetAchievements() => ReadAchievements();

    public void VisitProfile() => _visitProfileAction?.Invoke();
}
