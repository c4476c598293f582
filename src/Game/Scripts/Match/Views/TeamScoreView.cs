namespace Hokm.Scripts;

/// <summary>Keeps a team's plaque up to date: its tricks, and a socket for each point that the match takes.</summary>
public sealed class TeamScoreView : Component
{
    public GameManager.TeamScoreData team = null!;
    public Label tricks = null!;

    /// <summary>Each flag's parent is its socket.</summary>
    public List<Node> flags = [];

    private int shownTricks = -1;

    protected override double UpdateDue =>
        shownTricks == team.RoandScore && Enumerable.Range(0, flags.Count).All(i => flags[i].Parent!.Active == ShowsSocket(i))
            ? double.PositiveInfinity
            : 0;

    protected override void LateUpdate()
    {
        for (var i = 0; i < flags.Count; i++)
            flags[i].Parent!.Active = ShowsSocket(i);

        if (shownTricks == team.RoandScore)
            return;
        shownTricks = team.RoandScore;
        tricks.Text = $"{shownTricks.Digits()} / {GameManager.Instance.winRoundConditionNum.Digits()}";
        tricks.Scale = new Vector2(shownTricks == 0 ? 1 : 1.4f);
        tricks.ScaleTo(1, 0.4f);
    }

    // A kot can carry a team past the winning score.
    private bool ShowsSocket(int i) => i < GameManager.Instance.CurrentGameInfo.winCondition || flags[i].Active;
}
