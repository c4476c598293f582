/*
 * Makes leaderboard rows as LeaderBordCell objects with their nodes attached. Build and Result
 * both take their contents from Parts, which fills the cell's fields; Build wraps them in a
 * clickable row, Result in a smaller one without a click.
 */
namespace Hokm.Scenes;

/// <summary>The template of a leaderboard row.</summary>
public static class LeaderboardRow
{
    public const float Width = 660, Height = 104;

    /// <summary>A row of the board, which opens that player's card.</summary>
    public static LeaderBordCell Build()
    {
        var cell = new LeaderBordCell();
        Pressable("Row", Width, Height, Parts(cell)).OnClick(cell.VisitProfile).With(cell);
        return cell;
    }

    /// <summary>The player's place in a closed period, of which only the rank is known.</summary>
    public static LeaderBordCell Result()
    {
        var cell = new LeaderBordCell();
        // Scaling a group does not shrink the room it takes in a layout, so a space of 594 by 93.6
        // is reserved around it to match the scaled row.
        Space(Width * 0.9f, Height * 0.9f).Holding(Group("Row", Parts(cell)).Scaled(0.9f)).With(cell);
        // Switches off the parent row, so the cup icon disappears together with the number.
        cell.cupAmount.Parent!.Active = false;
        return cell;
    }

    /// <summary>
    /// Both plates are stacked at the same spot, and the medals lie over the rank label, so the
    /// cell has to choose which of them to show.
    /// </summary>
    private static Node[] Parts(LeaderBordCell cell)
    {
        var face = ProfileCards.Avatar(92);
        (cell.avatar, cell.frame) = (face.avatar, face.frame);
        cell.medals = [Icon("medal-1", 68), Icon("medal-2", 68), Icon("medal-3", 68)];
        return
        [
            cell.normalPlayer = Surface(Plate, Width, Height),
            cell.ownePlayer = Surface(LitPlate, Width, Height),
            Group("Rank", [cell.rank = Text(StrongText with { Size = 34 }).Sized(68, 60), .. cell.medals]).AtMirrored(-284, 0),
            face.Node.AtMirrored(-196, 0),
            cell.vipView = ProfileCards.PassBadge(38).AtMirrored(-162, -28),
            cell.playerName = ProfileCards.Name(StrongText with { Size = 28 }).Sized(216, 60).Aligned(TextAlign.Start).AtMirrored(-28, 0),
            Row(6, Icon("cup", 40), cell.cupAmount = Text(StrongText with { Size = 28, Color = GoldLight }).Within(80))
                .Sized(126, 60).Aligned(Alignment.Center, Alignment.Start).AtMirrored(152, 0),
            cell.rewardView = Surface(Well, 96, 88,
                Column(-16,
                    cell.rewardIcon = new Image().Sized(66, 66),
                    cell.rewardAmount = Text(OverlayText with { Size = 22 }).Sized(84, 30))).Named("Reward").AtMirrored(272, 0),
        ];
    }
}
