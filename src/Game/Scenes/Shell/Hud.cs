/*
 * Builds the top bar with its coin and ticket counters, and the separate layer for currency icons
 * that fly towards them. Build stores the amount labels and target icons on UIManager; Flyers
 * stores factories there, so a new flying icon or spark burst is made per call. Positions in the
 * bar are mirrored with the language's direction.
 */
namespace Hokm.Scenes;

/// <summary>The bar along the top with the player's level and purse, and the coins that fly into it.</summary>
public static class Hud
{
    private static readonly BoxStyle Bar = new(Night, Lapis) { Border = Gold, BorderWidth = 3, Shadow = 16 };

    /// <summary>
    /// The level bar and the settings button are made by the caller and just placed here, so they
    /// must not already sit in another parent.
    /// </summary>
    public static Node Build(UIManager ui, Node xpBar, Button settings) =>
        ui.HudPanel = Group("Hud",
            Surface(Bar, 840, 120).At(0, 10).Blocking(),
            xpBar.AtMirrored(-272, 0),
            Counter("Coins", "coin", 204, () => ui.OpenShopOnCurrency(coins: true), out ui.coin, out ui.targetCoin).AtMirrored(-8, 0),
            Counter("Tickets", "ticket", 176, () => ui.OpenShopOnCurrency(coins: false), out ui.ticket, out ui.targetTicket)
                .AtMirrored(210, 0),
            settings.AtMirrored(352, 3)).At(0, Top - 50).Ordered(Layer.Hud).With(new HudManager());

    public static Node Flyers(UIManager ui)
    {
        ui.coin3D = () => Flyer("coin");
        ui.ticket3D = () => Flyer("ticket");
        ui.coinParticle = () => new Particles(Sprite.Load("ui/spark"))
        {
            Burst = 6,
            Speed = 160,
            Lifetime = 0.5f,
            ParticleSize = 26,
            Colors = [GoldLight, Ivory],
            PlayOnShow = true,
            DestroyWhenDone = true,
        };
        return ui.obj3DParent = Group("Flyers").Ordered(Layer.Flyers);
    }

    /// <summary>
    /// The 96 taken off the width makes room for the icon and the button. At 204 the amount spans
    /// -54 to 54, the icon ends at -55 and the button starts at 55. The trigger area sits on the
    /// icon, which is handed out as the target.
    /// </summary>
    private static Node Counter(string name, string icon, float width, Action getMore, out Label amount, out Node target) =>
        Surface(Well with { Radius = 27, Border = Gold.WithAlpha(0.6f) }, width, 54,
            amount = Text(StrongText with { Size = 28 }).Sized(width - 96, 54).AtMirrored(0, 0),
            RoundButton("More", Icon("plus", 28), 46, TurquoiseFace).OnClick(getMore).AtMirrored((width / 2) - 24, 3),
            target = Icon(icon, 66).AtMirrored((-width / 2) + 14, 0).With(new TriggerArea(24))).Named(name);

    /// <summary>
    /// Returns the CoinMove and not its node, and gives it no parent. The picture makes one full
    /// turn every 0.9 seconds, apart from the movement itself.
    /// </summary>
    private static CoinMove Flyer(string icon) =>
        Group("Flyer", Icon(icon, 84).PoppingIn().Looping(0.9f, (picture, t) => picture.Yaw = 360 * t))
            .AddComponent(new CoinMove { speed = 1500 });
}
