/*
 * Puts the card table together: it makes the TableSeats, passes their players to the GameManager,
 * and stacks score board, seat layers, deck and panels into one page. Build fills fields on both
 * managers as it goes, so the two it receives must be the ones that run the match. Manager
 * supplies a GameManager with the table's speeds, colour and deck.
 */
namespace Hokm.Scenes;

/// <summary>The card table. It is the same in both languages: play always goes round to the right.</summary>
public static class TablePage
{
    /// <summary>Where the tricks are played.</summary>
    internal static readonly Vector2 Middle = new(0, 24);

    internal static readonly BoxStyle Pill = Well with { Radius = 28, Border = Gold.WithAlpha(0.7f), Shadow = 8 };

    public static GameManager Manager() => new()
    {
        winRoundConditionNum = 7,
        cardMoveSpeed = 0.06f,
        cardMoveTonextPlayer = 0.25f,
        grayColor = Color.Hex(0x8E93A6),
        cardsInfo = CardTemplate.Deck(),
    };

    public static Node Build(UIManager ui, GameManager game)
    {
        var seats = new TableSeats(ui);
        game.player = seats.Players;
        ui.InGameCardPrefab = CardTemplate.Make;
        // A factory and not a node, because the burst destroys itself when done and another
        // showing needs a new one.
        ui.kingParticle = () => new Particles(Sprite.Load("ui/spark"))
        {
            Burst = 36,
            Speed = 300,
            Lifetime = 1.5f,
            Colors = [GoldLight, Gold, Ivory],
            PlayOnShow = true,
            DestroyWhenDone = true,
        };

        var carpet = Group("Trick", seats.Spots, game.table = Group("Gathered").At(Middle.X, Middle.Y));
        // The shake swings the carpet up to 14 units on both axes, shrinking with 1 - t: at t =
        // 0.5 the limit is 7, and at t = 1 it is 0, so it ends at rest. Spots and gathered cards
        // are children of the carpet and move together.
        ui.tabelAnim = carpet.AddComponent(new Animator(
                new Clip("Still", 0, _ => carpet.Position = default),
                new Clip("shake", 0.4f, t => carpet.Position = new Vector2(MathF.Sin(t * 38), MathF.Sin(t * 27)) * 14 * (1 - t)))
            .Then("shake", "Still"));

        // The order is the stacking order: marks lie under the carpet, and the seats' faces come
        // after the hands.
        return Page("Table",
            ScoreBoard.Build(ui, game),
            seats.Under,
            HakemDraw(game),
            Deck(ui, game),
            carpet,
            seats.Hands,
            seats.Over,
            ui.hokmChoice = TablePanels.TrumpChoice(ui),
            TablePanels.Kot(ui),
            ui.inGameSetting = RoundButton("TableSettings", Icon("settings", 46), 68)
                .OnClick(() => ui.inGameSettingPopup.Toggle()).At(-352, 668));
    }

    /// <summary>
    /// Both children use a scale of 0.8, so cards put into mainDeckTable match the drawn card back.
    /// </summary>
    private static Node Deck(UIManager ui, GameManager game) =>
        Group("Deck",
            ui.mainDeckTableUI = Group("", CardTemplate.Back(0.8f, out ui.mainCardDist)).PoppingIn().Hidden(),
            game.mainDeckTable = Group("").Scaled(0.8f)).At(Middle.X, Middle.Y);

    private static Node HakemDraw(GameManager game)
    {
        // Bottom, right, top, left: the same order as the seats in TableSeats, so an index here
        // points towards the player with that index.
        game.hakemPlaces = [Place(0, -200), Place(160, 0), Place(0, 200), Place(-160, 0)];
        return game.hakemPlace = Group("HakemDraw",
        [
            .. game.hakemPlaces,
            Row(SmallGap, Icon("hakem", 44), Text(fa: "اولین آس، حاکم را تعیین می‌کند", en: "The first ace names the hakem", OverlayText))
                .On(Pill, Gap, 6).At(0, 340),
        ]).At(Middle.X, Middle.Y).FadingIn().Hidden();

        static Node Place(float x, float y) => Group("").At(x, y).Scaled(0.85f);
    }
}
