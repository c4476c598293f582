namespace Hokm.Scenes;

/// <summary>The pictures of a player that lists, the chat and the result panel share.</summary>
public static class ProfileCards
{
    /// <summary>The share of a frame's width that its round opening takes, and a little more to tuck the picture under it.</summary>
    private const float Opening = 204 / 260f;

    public static readonly BoxStyle NamePlate = Well with { Radius = 28, Border = Gold.WithAlpha(0.7f) };

    /// <summary>An avatar in its frame, <paramref name="size"/> across.</summary>
    public static AvaratViewCtr Avatar(float size)
    {
        var (view, inner) = (new AvaratViewCtr(), size * Opening);
        Space(size, size).Holding(
            view.frameBack = new Image().Sized(size, size),
            view.mask = new Image().Sized(inner, inner),
            view.avatar = new Image().Sized(inner, inner).Set(image => image.CornerRadius = inner / 2),
            view.frame = new Image().Sized(size, size)).With(view);
        return view;
    }

    /// <summary>The start of a list row: the avatar, and beside it the name above the level and any further details.</summary>
    public static Node RowHead(ProfileCell cell, float nameWidth, params Node[] details)
    {
        cell.avatarView = Avatar(104);
        (cell.avatar, cell.frame) = (cell.avatarView.avatar, cell.avatarView.frame);
        return Row(SmallGap, cell.avatarView.Node,
            Column(0,
                cell.playerName = Name(StrongText).Sized(nameWidth, 44).Aligned(TextAlign.Start),
                Row(SmallGap, [cell.level = Text(CaptionText), .. details])).Aligned(Alignment.Start));
    }

    /// <summary>The compact card, 220 wide and 290 high.</summary>
    public static MiniProfileView Mini(string name = "MiniProfile")
    {
        var (view, face) = (new MiniProfileView(), Avatar(164));
        (view.avatar, view.frame) = (face.avatar, face.frame);
        Pressable(name, 220, 290,
            view.kingsPassBack = PassGlow(280).At(0, -4),
            face.Node.At(0, -4),
            view.crownParent = Space(104, 83).At(0, 100),
            view.kingsPassBadge = PassBadge(52).At(62, -58),
            Surface(NamePlate, 212, 50, view.playerName = Name(StrongText with { Size = 26 }).Sized(190, 50)).At(0, -118))
            .OnClick(view.VisitProfile).With(view);
        return view;
    }

    /// <summary>The full card: the player on his throne above his name. For a seat it is 520 wide and 640 high.</summary>
    public static ProfileViewer Full()
    {
        var (view, throne, statistics) = (new ProfileViewer(), new ThroneParts(), new StatisticsParts());
        (view.avatar, view.frame) = (throne.Avatar, throne.Frame);
        (view.chair, view.table, view.card) = (throne.Chair, throne.Table, throne.Card);
        (view.crownParent, view.kingsPassBack, view.kingsPassBadge) = (throne.Crown, throne.PassGlow, throne.PassBadge);
        (view.playCount, view.winRate, view.kotCount) = (statistics.Plays, statistics.WinRate, statistics.Kots);
        (view.TotalSevenWinCount, view.sevenWinCountSliderView) = (statistics.Sevens, statistics.SevensBar);
        Column(SmallGap,
            throne.Root,
            Row(SmallGap,
                view.playerlevelIcon = LevelStar(out view.playerlevel),
                Surface(NamePlate, 380, 68, view.playerName = Name(StrongText with { Size = 34 }).Sized(350, 68))),
            view.achievementPanel = statistics.Root.Hidden()).With(view);
        return view;
    }

    /// <summary>A label for a player's name.</summary>
    public static Label Name(TextStyle style) => Text(style).Set(label => label.IsVerbatim = true);

    public static Node LevelStar(out Label level) =>
        LevelViews.Medal(level = Text(StrongText with { Color = Ink }).Within(48), 80).Named("Level");

    public static Node PassBadge(float size) => Icon("pass", size).Named("PassBadge").Hidden();

    public static Node PassGlow(float size) => Picture("ui/rays", size, size).Set(rays => rays.Tint = GoldLight).Hidden();
}
