/*
 * Stages a search whose outcome is already known. FakeMatchMaking starts a Shuffle for each slot,
 * which shows random candidates, and one Reveal, which stops the shuffles in random order and puts
 * in the looks of GameManager's seats. Reveal then changes the page, closes the panel and cues the
 * game, unless CancelMatch comes first. The seats need their looks before Reveal reaches them.
 */
namespace Hokm.Scripts;

/// <summary>The search for players before a match: three slots flicker, and then settle one by one on the computer players.</summary>
public sealed partial class OffLineWaitpanel : Component
{
    private const float LongestPause = 10;

    public FackePlayer mainPlayer = null!;
    public FackePlayer[] fackePlayers = [];
    public Button cancelMatchBtn = null!;

    public void FakeMatchMaking()
    {
        var ui = UIManager.Instance;
        mainPlayer.SetDummyData(ui.MainMenuAvatar.CosmeticSprit, ui.MainMenuBorder.CosmeticSprit, ui.MainMenuCrown.CosmeticPref,
            ProfileDataManager.Instance.PlayerName, isRealData: false);
        Node.Active = true;
        // Ends whatever an earlier search left running, since two Reveals would cue the game
        // twice.
        StopAllCoroutines();
        foreach (var slot in fackePlayers)
        {
            // Reveal leaves this true, and Shuffle would then end without showing a candidate.
            slot.EnoughFaking = false;
            slot.MyCoroutine = StartCoroutine(Shuffle(slot));
        }
        StartCoroutine(Reveal());
    }

    public void CancelMatch()
    {
        GameManager.CancelMatch();
        Close();
    }

    protected override void OnApplicationPause(bool paused)
    {
        Log.Info("OnApplicationPauseFromWaingPanel");
        // Cancels on return after more than ten seconds away: 9 seconds keeps the match, 11 ends
        // it.
        if (!paused && Time.Realtime - GameManager.Instance.ApplicationPauseTime > LongestPause)
            CancelMatch();
    }

    private static IEnumerator Shuffle(FackePlayer slot)
    {
        var catalogue = ShopManager.Instance.GameCosmeticData;
        // The random start keeps the slots out of step. At 2.2 seconds at the latest, it still
        // comes before the first reveal at 2.5.
        yield return Wait.Seconds(Chance.Range(1.5f, 2.2f));
        while (!slot.EnoughFaking)
        {
            var player = Chance.Pick(UIManager.Instance.aiPlayers);
            var gender = player.isMale ? GenderType.Male : GenderType.Female;
            var avatar = Chance.Pick(catalogue.GameAvatarInfos.FindAll(a => a.ForGender == GenderType.All || a.ForGender == gender));
            var (frame, crown) = (Chance.Pick(catalogue.GameFrameInfos), Chance.Pick(catalogue.GameCrownInfos));
            AudioManager.Instance.PlayAudioEffect(AudioManager.Instance.back);
            slot.SetDummyData(avatar.Sprite, frame.Sprite, crown.Prefab, player.name, isRealData: false);
            yield return Wait.Seconds(Chance.Range(0.5f, 1f));
        }
    }

    private IEnumerator Reveal()
    {
        yield return Wait.Seconds(2.5);
        for (List<int> searching = [0, 1, 2]; searching.Count > 0;)
        {
            var index = Chance.Pick(searching);
            // Seat 0 is the player's own, so slots 0 to 2 show seats 1 to 3.
            var (slot, look) = (fackePlayers[index], GameManager.Instance.player[index + 1].ViewAbleData);
            slot.EnoughFaking = true;
            // The shuffle must stop before the real look goes in, or its next round would cover it
            // with a random one.
            slot.MyCoroutine?.Stop();
            AudioManager.Instance.PlayAudioEffect(AudioManager.Instance.uTurn);
            slot.SetDummyData(look.Avatar.Sprite, look.Frame.Sprite, look.Crown.Prefab, look.name, isRealData: true);
            searching.Remove(index);
            // Cancelling stays possible while one or two slots are still searching, and ends as
            // the last one settles.
            cancelMatchBtn.Interactable = searching.Count > 0;
            yield return Wait.Seconds(Chance.Range(1f, 3f));
        }
        yield return Wait.Seconds(1);
        UIManager.Instance.ChangePage();
        yield return Wait.Seconds(0.5);
        Close();
        GameManager.Instance.CueTheGame();
    }

    /// <summary>
    /// Undoes what a search leaves behind, including the button that Reveal disabled. The player's
    /// own slot is left alone, as FakeMatchMaking dresses it anew.
    /// </summary>
    private void Close()
    {
        Node.Active = false;
        cancelMatchBtn.Interactable = true;
        foreach (var slot in fackePlayers)
            slot.Reset();
    }
}
