/*
 * Lays out the lobby: backdrop and throne room, a rail of buttons down either side, the large play
 * button, and a bar of four entries along the bottom. It holds no state of its own; the shop badge
 * and an empty group for a further shop entrance are left on UIManager, and clicks go to
 * UIManager, VenuePage or the controllers' shared instances.
 */
namespace Hokm.Scenes;

/// <summary>The throne room, with the ways to everything else around it.</summary>
public static class LobbyPage
{
    // Far enough in that the wheel's countdown, the widest thing on a rail, keeps clear of a narrow window's edge.
    private const float RailX = 312;

    private static readonly BoxStyle Bar = new(Lapis.WithAlpha(0.96f), Night)
    {
        Border = Gold,
        BorderWidth = 3,
        Shadow = 20,
        Pattern = "ui/girih",
        PatternAlpha = 0.08f,
    };
    private static readonly BoxStyle PlayFace = GoldFace with
    {
        Radius = 44,
        BorderWidth = 3,
        Rule = Color.Hex(0x8A5A12).WithAlpha(0.5f),
        Shadow = 20,
    };

    /// <summary>
    /// The leaderboard and social buttons look up Instance inside their lambdas, at the moment of
    /// the click, so those controllers need not exist while the page is being built. The bar's
    /// surface and its buttons are separate children, and the surface comes first so that it lies
    /// behind them.
    /// </summary>
    public static Node Build(UIManager ui, ExpManager levels, SpinManager wheel) =>
        Page("Lobby",
            Backdrop("backdrops/lobby"),
            ThroneRoom.Build(ui),
            ProfilePage.LobbyName(ui).At(0, 552),
            Rail(-RailX,
            [
                LevelViews.PassButton(levels),
            ]),
            Rail(RailX,
            [
                PassScreens.LobbyIcon(),
                WheelPopup.LobbyIcon(wheel),
            ]),
            FaceButton("Play", PlayFace, 440, 128,
                Row(Gap, Icon("cards", 88),
                    Text(TitleText with { Size = 58, Color = Ink, Halo = default }).FromTable(GeneralTableKeys.Play)))
                .OnClick(() => VenuePage.Open(ui)).At(0, -440),
            Surface(Bar, 840, 190).At(0, -644),
            Row(56,
            [
                LobbyButton("shop", fa: "فروشگاه", en: "Shop").OnClick(ui.OpenShop).Holding(ui.alertMainMenueShopBtn = Badge().At(44, 48)),
                LobbyButton("leaderboard", fa: "رده‌بندی", en: "Leaderboard").OnClick(() => LeaderBordController.Instance.OpenLederBoard()),
                LobbyButton("chat", fa: "دورهمی", en: "Social").OnClick(() => SocialUiManager.Instance.OpenSocialPanel()),
                LobbyButton("avatar", fa: "پروفایل", en: "Profile").OnClick(ui.OpenProfile),
            ]).At(0, -628),

            // Publishers' builds may add a shop entrance of their own here.
            ui.shopButton = Group("PublisherShop"));

    /// <summary>
    /// Buttons are stacked from the top edge, at y = 200 + 380 = 580, so adding one extends the
    /// rail downwards without moving the rest. The mirrored x makes the two rails change sides with
    /// the language's direction.
    /// </summary>
    private static Node Rail(float x, Node[] buttons) =>
        Column(Gap, buttons).Sized(128, 760).Aligned(Alignment.Center, Alignment.Start).AtMirrored(x, 200);
}
