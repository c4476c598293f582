/*
 * Builds the social panel: a header, a row of three toggles, and three bodies stacked in one
 * place. The controllers are made first and their fields are filled while the tree is put
 * together, so the toggles and the bodies end up in the same SocialUiManager, whose handlers the
 * toggles call. The two list tabs share one FriendUiCrt.
 */
using Features.Chat;

namespace Hokm.Scenes;

/// <summary>The social panel: the chat, the friends and the requests as three tabs. It takes the HUD's room too.</summary>
public static class SocialPage
{
    /// <summary>The room under the tabs, and the width of a row in it.</summary>
    public const float BodyWidth = 760, BodyHeight = 1170, RowWidth = 728;

    /// <summary>
    /// Three tabs and the two gaps of 14 between them fill BodyWidth: 3 * 244 + 2 * 14 = 760.
    /// </summary>
    private const float TabWidth = 244, TabHeight = 84;

    public static Node Build(UIManager ui)
    {
        var (social, lists) = (new SocialUiManager { chatRoomPanel = new GlobalChatUICtr() }, new FriendUiCrt());
        social.socialpanel = Page("SocialPage",
            PageHeader(Title(fa: "دورهمی", en: "Social"), BackButton().OnClick(social.CloseSocialPanel)).At(0, Top - 66),
            Row(14,
                social.chatRoomPaneToggle = Tab("chat", fa: "چت", en: "Chat", social.OnToggleChatRoomPanel),
                social.friendPanleToggle = Tab("friends", fa: "دوستان", en: "Friends", social.OnToggleFriendPanel),
                social.requestsPanleToggle = Tab("add-friend", fa: "درخواست‌ها", en: "Requests", social.OnToggleRequestsPanel))
                .At(0, 538),
            Group("",
                ChatTab.Build(social.chatRoomPanel),
                social.friendPanel = FriendTabs.Friends(lists),
                social.requestsPanle = FriendTabs.Requests(lists)).At(0, -109));
        // The controllers are attached to the outer group and not to the page, so hiding the page
        // does not deactivate the node that carries them.
        return Group("", Host(new FriendManager()), ui.SetPage(MainPage.Social, social.socialpanel)).With(social).With(lists);
    }

    /// <summary>Says why a list is empty.</summary>
    public static Node EmptyNote(string icon, string fa, string en) =>
        Column(SmallGap, Icon(icon, 96).Faded(0.8f), Paragraph(fa, en, 660, CaptionText with { Size = 28 }))
            .Set(note => note.Padding = new Vector2(0, Gap)).Named("Empty").Hidden();

    /// <summary>
    /// Switching hangs on Toggled and the sound on Clicked, so the two can happen apart. Any state
    /// but Hovered brings the scale back to 1.
    /// </summary>
    private static Toggle Tab(string icon, string fa, string en, Action<bool> onToggle)
    {
        var tab = new Toggle(en + "Tab", Surface(Plate, TabWidth, TabHeight), Surface(LitPlate, TabWidth, TabHeight));
        tab.Toggled += onToggle;
        tab.Clicked += () => AudioManager.Instance.PlayAudioEffect(AudioManager.Instance.buttonClick);
        tab.StateChanged += state => tab.ScaleTo(state == ButtonState.Hovered ? 1.04f : 1, Quick);
        return tab.Sized(TabWidth, TabHeight).Holding(Row(10, Icon(icon), Text(fa, en, StrongText with { Size = 28 }).Within(160)));
    }
}
