/*
 * Runs the social panel as three tabs, each a toggle paired with a panel, of which one is shown at
 * a time. The Show methods go through Choose, which hides all three panels and sets the toggles,
 * and then switch on their own panel. The OnToggle methods turn a toggle's new state into the same
 * Show call, or into hiding that one panel.
 */
using Features.Chat;

namespace Hokm.Scripts;

/// <summary>Opens and closes the social panel, and switches between its three tabs.</summary>
public sealed class SocialUiManager : Singleton<SocialUiManager>
{
    public Node socialpanel = null!, friendPanel = null!, requestsPanle = null!;
    public GlobalChatUICtr chatRoomPanel = null!;
    public Toggle friendPanleToggle = null!, requestsPanleToggle = null!, chatRoomPaneToggle = null!;

    public void OpenSocialPanel()
    {
        UIManager.Instance.OpenPanel(socialpanel);
        // OpenPanel may leave the panel inactive; then the HUD stays and no friend data is
        // requested.
        if (!socialpanel.Active)
            return;
        ShowChatRoomPanel();
        HudManager.Instance.HideHUD();
        FriendManager.Instance.InitializeFriendServerData();
        FriendManager.Instance.GetSuggestedFriends();
    }

    public void CloseSocialPanel()
    {
        // Leaves by opening the lobby page; socialpanel itself is not switched off here.
        UIManager.Instance.OpenPanel(MainPage.Lobby);
        HudManager.Instance.ShowHUD();
    }

    public void ShowChatRoomPanel()
    {
        Choose(chatRoomPaneToggle);
        chatRoomPanel.OpenGlobalChat();
    }

    public void ShowFriendPanel()
    {
        // Must come before the panel is switched on, because Choose hides every panel, this one
        // included.
        Choose(friendPanleToggle);
        friendPanel.Active = true;
    }

    public void ShowRequestsPanel()
    {
        Choose(requestsPanleToggle);
        requestsPanle.Active = true;
    }

    public void OnToggleFriendPanel(bool isOn) => Switch(isOn, ShowFriendPanel, friendPanel);
    public void OnToggleRequestsPanel(bool isOn) => Switch(isOn, ShowRequestsPanel, requestsPanle);
    public void OnToggleChatRoomPanel(bool isOn) => Switch(isOn, ShowChatRoomPanel, chatRoomPanel.Node);

    public void OffPanels()
    {
        friendPanel.Active = requestsPanle.Active = false;
        HideChatRoomPanel();
    }

    public void HideChatRoomPanel() => chatRoomPanel.Node.Active = false;

    private static void Switch(bool isOn, Action show, Node panel)
    {
        if (isOn)
            show();
        else
            panel.Active = false;
    }

    // The chosen tab takes no clicks, so that it cannot be switched off and leave the panel empty.
    private void Choose(Toggle chosen)
    {
        // With the friend tab chosen, its toggle ends on and locked, while the other two end off
        // and clickable.
        OffPanels();
        foreach (var tab in new[] { friendPanleToggle, requestsPanleToggle, chatRoomPaneToggle })
            (tab.IsOn, tab.Interactable) = (tab == chosen, tab != chosen);
    }
}
