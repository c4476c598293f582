namespace Hokm.Client;

/// <summary>The panel that covers the screen while a blocking operation runs.</summary>
public sealed class ShowLoadingManager : PersistentSingleton<ShowLoadingManager>
{
    public Node loadingPanel = null!;

    public void Show() => loadingPanel.Active = true;
    public void Off() => loadingPanel.Active = false;

    protected override void Awake() => Off();
}
