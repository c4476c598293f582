/*
 * Shows a match's state around the cards, as read from GameManager or passed in by callers.
 * TableInit swaps the lobby for the table and RandomAvatar gives the seats their looks;
 * ChangeKingImage, ShowChosenHokm and ScoreUp then mark the hakem, the trump and the points. Trump
 * markers are cleared through SetOnHakemTeamKhalFrame before a new one is lit. The points on show
 * live in the flags' own Active state, which SetMainScore clears while both teams stand at zero.
 */
namespace Hokm.Scripts;

// What the card table shows around the cards: the seats' looks, the hakem, the trump and the points.
public sealed partial class UIManager
{
    public Func<Card> InGameCardPrefab = null!;
    public Func<Node> kingParticle = null!;

    /// <summary>The deck in the middle of the table, and its top card.</summary>
    public Node mainDeckTableUI = null!;

    public Image mainCardDist = null!;
    public Image[] winnerCards = [];

    /// <summary>The trump panel, with one card per suit.</summary>
    public Node hokmChoice = null!;

    public Card[] hokmChoiceCards = [];
    public Node hockmChoiceCrownParent = null!;

    /// <summary>The trump markers: team A's and then team B's, each as hearts, spades, diamonds, clubs.</summary>
    public Node[] choicedCard = [];

    /// <summary>By suit: the trump again, beside the player's hand.</summary>
    public Node[] hokmReminders = [];

    public Node teamAHokmKhalPlace = null!, teamBHokmKhalPlace = null!, teamAScorLable = null!, teamBScorLable = null!;
    public List<Node> AScoreFlags = [], BScoreFlags = [];
    public KotPanelController kotPanelController = null!;
    public Label cityName = null!, condition = null!;

    public TweenPosition OwnerAvaratTweenPos = null!;
    public Animator tabelAnim = null!;
    public ClipAnimation swapPanel = null!, cupRewardPanel = null!;
    public Label cupRewardTextPanel = null!;

    public Node inGameSetting = null!;
    public InGameSettings inGameSettingPopup = null!;
    /// <summary>
    /// The last answer of AHokmPlay. It does not follow the table by itself.
    /// </summary>
    public bool aHokmFlag;

    /// <summary>
    /// The move that HandleOwnerAvatarPos has put off, kept so that it can be called back.
    /// </summary>
    private Coroutine? ownerAvatarDelay;

    /// <summary>The back of the deck in play: the player's own.</summary>
    public Sprite? CardBack { get; private set; }

    private static Player[] Seats => GameManager.Instance.player;

    public static void ResetPlayerPanel() => Array.ForEach(Seats, seat => seat.panel?.Active = false);

    public static void OpenPlayerPanel(Player seat)
    {
        // Ignores bots and seats without a panel. It reads wasOpen here because ResetPlayerPanel
        // is about to close the panels: a call on an open panel leaves it closed, and a call on a
        // closed one opens it.
        if (seat.isBot || seat.panel is not { Active: var wasOpen } panel)
            return;
        ResetPlayerPanel();
        panel.Active = !wasOpen;
    }

    public void TableInit()
    {
        HudPanel.Active = gameMode.Active = mainMenu.Active = hokmChoice.Active = false;
        table.Active = inGameSetting.Active = true;
        OffHokmFrames();
    }

    /// <summary>Takes away everything on the table that the player could still answer.</summary>
    public void CloseTablePanels()
    {
        hokmChoice.Active = inGameSetting.Active = kotPanelController.Node.Active = false;
        inGameSettingPopup.Close();
        // A move still waiting out its delay would otherwise shift the avatar after the panels
        // have closed.
        ownerAvatarDelay?.Stop();
        ResetPlayerPanel();
    }

    /// <summary>
    /// Builds the looks in seat order, with the player's own at 0, so that each seat can fetch its
    /// look by its index.
    /// </summary>
    public void RandomAvatar()
    {
        ChangeGameTableBackCards();
        var (profile, shop) = (ProfileDataManager.Instance, ShopManager.Instance);
        var own = new AiPlayerUI(profile.PlayerName, profile.PlayerProfile.IsMale, true,
            shop.Equipped(Cosmetic_Type.Avatar), shop.Equipped(Cosmetic_Type.Frame), shop.Equipped(Cosmetic_Type.Card),
            shop.Equipped(Cosmetic_Type.Crown), shop.Equipped(Cosmetic_Type.Table), shop.Equipped(Cosmetic_Type.Chaire));
        own.ShowCrownIn(hockmChoiceCrownParent);
        List<AiPlayerUI> seated = [own];
        while (seated.Count < Seats.Length)
        {
            // Leaves out names already at the table, the player's own included, so that no two
            // seats share one. Four seats therefore need at least three computer players with
            // different names that are not the player's.
            var unseated = aiPlayers.FindAll(other => seated.TrueForAll(look => look.name != other.name));
            seated.Add(Chance.Pick(unseated).DressedFrom(shop.GameCosmeticData));
        }
        Array.ForEach(Seats, seat => seat.SetViewAbleData(seated[seat.index]));
    }

    public void ChangeGameTableBackCards()
    {
        CardBack = mainCardDist.Sprite = ShopManager.Instance.Equipped(Cosmetic_Type.Card).Sprite;
        Array.ForEach(winnerCards, picture => picture.Sprite = CardBack);
    }

    public void ChangeKingImage(Player hakem)
    {
        // One pass sets the flag and the picture together, and takes both from the previous hakem.
        Array.ForEach(Seats, seat => seat.isKing = seat.kingImage.Active = seat == hakem);
        hakem.kingImage.Add(kingParticle());
        Audio.PlayAudioEffect(hakem.index == 0 ? Audio.uhakem : Audio.magic);
        SortPlayerTable(hakem);
    }

    public void ShowChosenHokm(Card.KhalType suit, string hakemTeam)
    {
        hokmChoice.Active = false;
        Audio.PlayAudioEffect(Audio.hokmChoise);
        // Has to come before the markers are lit, because it switches them off for both teams.
        SetOnHakemTeamKhalFrame(hakemTeam);
        // The markers are not in the enum's order, so two suits are placed by hand and the others
        // use their enum value. Team B's markers start four places later: Gishniz lights
        // choicedCard[3] for team A and choicedCard[7] for team B. The reminders go by the enum
        // value itself.
        var marker = suit switch { Card.KhalType.Gishniz => 3, Card.KhalType.khesht => 2, _ => (int)suit };
        choicedCard[marker + (hakemTeam == HokmRules.TeamA ? 0 : 4)].Active = hokmReminders[(int)suit].Active = true;
    }

    public void OffHokmKhals() => Array.ForEach([.. choicedCard, .. hokmReminders], marker => marker.Active = false);

    /// <summary>Shows no trump for either team, as before one is chosen.</summary>
    public void OffHokmFrames() => SetOnHakemTeamKhalFrame(null);

    /// <summary>
    /// A team's trump place and its score label take turns: the hakem's team shows the place, the
    /// other its label. Null matches neither team, so both show their labels.
    /// </summary>
    public void SetOnHakemTeamKhalFrame(string? team)
    {
        OffHokmKhals();
        (teamAHokmKhalPlace.Active, teamAScorLable.Active) = (team == HokmRules.TeamA, team != HokmRules.TeamA);
        (teamBHokmKhalPlace.Active, teamBScorLable.Active) = (team == HokmRules.TeamB, team != HokmRules.TeamB);
    }

    public void SetMainScore()
    {
        // Once either team has a point the flags are the score on show, so a call in mid-match
        // leaves them as they are.
        if (GameManager.Instance is not { ATeam.GameScore: 0, BTeam.GameScore: 0 })
            return;
        foreach (var flag in AScoreFlags.Concat(BScoreFlags))
            flag.Active = false;
    }

    public void ScoreUp(string team, int points)
    {
        // One point is a plain win without a banner. Two points show the banner with x2, and three
        // the one with x3.
        if (points > 1)
            kotPanelController.ShoKotPanel(team == HokmRules.TeamA, points == 3);
        // Lights the next dark flags in list order: with two lit, three points light the flags at
        // 2, 3 and 4. If fewer are dark, it lights those and stops.
        foreach (var flag in (team == HokmRules.TeamA ? AScoreFlags : BScoreFlags).Where(flag => !flag.Active).Take(points))
            flag.Active = true;
        Audio.PlayAudioEffect(Audio.scoreUp);
    }

    public void TabelShake()
    {
        tabelAnim.SetTrigger("shake");
        Audio.PlayAudioEffect(Audio.breake);
    }

    /// <summary>The player's own avatar stands where his cards go, and makes room for them.</summary>
    public void HandleOwnerAvatarPos(bool show)
    {
        // Drops a hide that is still waiting, so that it cannot undo a later show. A repeated hide
        // starts its delay again.
        ownerAvatarDelay?.Stop();
        if (show)
            OwnerAvaratTweenPos.PlayReverse();
        else
            ownerAvatarDelay = StartCoroutine(DelayedOwnerAvatarTween());
    }

    public void ChangePage()
    {
        swapPanel.Node.Active = true;
        swapPanel.Play();
        Audio.PlayAudioEffect(Audio.startGame);
    }

    public void SetMapBackground(Sprite backdrop) => bg.Sprite = backdrop;

    public void SetIngameNameCity(string nameKey, int points)
    {
        cityName.Bind(() => QfLocator.Resolve<LocalizationManager>().GetLocalizeString(nameKey, LocalTableName.General));
        condition.Bind(() => new TextInfo($"بازی تا {points.Grouped()} امتیاز", $"First to {points.Grouped()} points").Current);
    }

    /// <summary>
    /// True while the ace of trumps lies among the table's cards. The answer is also stored in
    /// aHokmFlag.
    /// </summary>
    public bool AHokmPlay()
    {
        var game = GameManager.Instance;
        return aHokmFlag = game.tableCards.Exists(card => card.value == CardValue.Ace && card.khal == game.Trump);
    }

    private IEnumerator DelayedOwnerAvatarTween()
    {
        yield return Wait.Seconds(1.5);
        OwnerAvaratTweenPos.PlayForward();
    }
}
