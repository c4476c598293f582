namespace Hokm.Scenes;

/// <summary>The level system in the main scene, and its bar on the HUD.</summary>
public static class LevelViews
{
    private static readonly BoxStyle XpFill = BarFill with { Top = Color.Hex(0x2CBDB5), Bottom = Color.Hex(0x137C80) };

    public static ExpManager Manager() => new()
    {
        _gameLevelData = Resources.Load<LevelDataSo>("levels"),
        level_XpView = new Level_XpView(),
        levelPassCtr = new LevelPassCtr(),
    };

    /// <summary>The bar's behaviour sits here and not on the HUD, so that a fill ends even while the HUD is hidden.</summary>
    public static Node Build(ExpManager levels) =>
        Group("Levels", LevelPassPopup.Build(levels.levelPassCtr)).With(levels).With(levels.level_XpView);

    public static Button PassButton(ExpManager levels) =>
        LobbyButton("level-pass", fa: "جوایز سطح", en: "Level rewards").OnClick(levels.openLevelPass)
            .Holding(levels.levelPassCtr.alerIcon = Badge().At(44, 48));

    public static Node XpBar(Level_XpView view)
    {
        var medal = Medal(view.level = Text(StrongText with { Color = Ink, Size = 28 }).Within(40), 70);
        var rays = Picture("ui/rays", 300, 300).Set(picture => picture.Tint = GoldLight).Faded(0);
        view.levelUpFlourish = medal.AddComponent(new ClipAnimation(new Clip("LevelUp", 1.4f, t =>
        {
            medal.Scaled(1 + (0.45f * Ease.Pulse(t)));
            rays.Faded(Ease.Pulse(t)).Rotated(-60 * t);
        })));
        return Space(220, 64).Named("Xp").Holding(
            Surface(Well, 190, 44,
                view.xpBar = new Slider(Space(160, 34), Fill(160, 34, XpFill)).AtMirrored(10, 0),
                view.xpStat = Text(OverlayText with { Size = 22 }).Within(130).AtMirrored(14, 0)).AtMirrored(15, 0),
            Group("", rays, medal).AtMirrored(-78, 0));
    }

    /// <summary>An eight-pointed star around a level's number.</summary>
    public static Node Medal(Label number, float size) => Picture("levels/medal", size, size).Holding(number);
}
