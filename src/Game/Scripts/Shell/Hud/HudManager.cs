namespace Hokm.Scripts;

/// <summary>Shows and hides the bar with the player's level, coins and tickets.</summary>
public sealed class HudManager : Singleton<HudManager>
{
    public void ShowHUD() => Node.Active = true;
    public void HideHUD() => Node.Active = false;
}
