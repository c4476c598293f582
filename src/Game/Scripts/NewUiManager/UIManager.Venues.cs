/*
 * Builds a carousel card for each venue, moves the carousel to the latest unlocked one, and
 * announces new venues one at a time. SetOffLineGameMode has to run once, before the rest: it adds
 * the cards and subscribes to page changes, from which _updatMapIndexPose follows the carousel.
 * GotoMap compares that page with _latestUnlucedMapPose to decide on a move. UnlockMaps queues
 * announcements, and ShowNextUnlockedMap works through them in order.
 */
using Features.Timers;

namespace Hokm.Scripts;

// The venue carousel, and the panel that announces a newly unlocked venue.
public sealed partial class UIManager
{
    public Carousel offlineGameParent = null!;
    public Func<OfflineGameMode> mapOffline = null!;
    public UnlockMap unlockMapPanel = new();
    public OffLineWaitpanel Waitpanel = null!;
    public MapEnterPanel mapEnterPanel = null!;

    private readonly LocatorField<GameOffLinMapModel> _gameOfflinMapData = new();
    private readonly Queue<OffLinMapModel> _unannouncedMaps = new();
    /// <summary>
    /// Both are indexes into OffLinMapViews: the last unlocked venue, and the page the carousel
    /// last reported.
    /// </summary>
    private int _latestUnlucedMapPose, _updatMapIndexPose;
    private bool _fristSnapDon;

    public List<OfflineGameMode> OffLinMapViews { get; } = [];

    public void SetOffLineGameMode()
    {
        ResetMapEntryProtocol();
        foreach (var venue in _gameOfflinMapData.Field.Data)
        {
            var card = mapOffline();
            offlineGameParent.Add(card.Node);
            // The count before the add is the card's own index; the other way round, it would be
            // one too high.
            card.OffLineInit(venue, OffLinMapViews.Count);
            OffLinMapViews.Add(card);
        }
        FindLatestUnlockedMap();
        ExpManager.Instance.XpManagerInit();
        offlineGameParent.PageChanged += page => _updatMapIndexPose = page;
    }

    public void ResetMapEntryProtocol()
    {
        // An overdue record is replaced first, so that the reset time read below is the new
        // record's. The two added seconds put the timer past the reset time.
        if (DataSaver.Instance.OffLineGameModeSaveInfo.resetTime <= QfServer.ServerTime)
            RestoreFreeEntries();
        SetTimer.Instance.ScheduleActionOnTime(RestoreFreeEntries, DataSaver.Instance.OffLineGameModeSaveInfo.resetTime.AddSeconds(2));
    }

    public void MapActivate()
    {
        OffLinMapViews.ForEach(card => card.UpdateMapView());
        FindLatestUnlockedMap();
    }

    /// <summary>A tap enters the venue in the middle, and brings any other there first.</summary>
    public void TapMap(OfflineGameMode card)
    {
        if (card.MapIndex == _updatMapIndexPose)
            card.StartMap();
        else
            offlineGameParent.GoTo(card.MapIndex);
    }

    public IEnumerator GotoMap()
    {
        yield return Wait.Until(() => offlineGameParent.Enabled);
        // One step covers the whole distance: from page 1 to venue 4, a step is 3 items.
        offlineGameParent.ItemsPerStep = Math.Abs(_updatMapIndexPose - _latestUnlucedMapPose);
        if (!MapNeedSnapTo(out var forward))
            yield break;
        if (forward)
            offlineGameParent.StepForward();
        else
            offlineGameParent.StepBack();
    }

    /// <summary>It always comes back from a locked venue, but goes on to the latest one only the first time.</summary>
    public bool MapNeedSnapTo(out bool forward)
    {
        // Asking uses up the one forward move. At page 1 with 3 as the latest, the first call
        // answers true and the next false; at page 5 both answer true, with forward false.
        forward = _updatMapIndexPose < _latestUnlucedMapPose && !_fristSnapDon;
        _fristSnapDon |= forward;
        return forward || _updatMapIndexPose > _latestUnlucedMapPose;
    }

    /// <summary>Announces a venue, after those that are already waiting to be announced.</summary>
    public void UnlockMaps(OffLinMapModel venue)
    {
        _unannouncedMaps.Enqueue(venue);
        if (!unlockMapPanel.panel.Active)
            ShowNextUnlockedMap();
    }

    public void ShowNextUnlockedMap()
    {
        // Closed first, so that an empty queue leaves the panel hidden.
        unlockMapPanel.panel.Active = false;
        if (!_unannouncedMaps.TryDequeue(out var venue))
            return;
        unlockMapPanel.image.Sprite = venue.iconView;
        unlockMapPanel.nameText.Bind(() => venue.LocalName);
        // The panel is reused, and the last announcement may have left its gates open.
        unlockMapPanel.ShowGates(open: false);
        unlockMapPanel.panel.Active = true;
    }

    private void RestoreFreeEntries()
    {
        DataSaver.Instance.ChangeOfflineGameModeSaveInfos(_gameOfflinMapData.Field.DefaultOffLineGameModeSaveInfo());
        MapActivate();
    }

    /// <summary>
    /// FindLastIndex gives -1 when no card is unlocked or none exists yet, and index 0 is used
    /// then.
    /// </summary>
    private void FindLatestUnlockedMap() =>
        _latestUnlucedMapPose = Math.Max(0, OffLinMapViews.FindLastIndex(card => card.MapUnlocked));

    /// <summary>The parts of the venue-unlocked panel. Its first button opens the gates, and its second goes on.</summary>
    public sealed class UnlockMap
    {
        public Node panel = null!, closedView = null!, openView = null!;
        public Image image = null!;
        public Button[] buttons = [];
        public Label nameText = null!;

        public void ShowGates(bool open)
        {
            buttons[0].Active = closedView.Active = !open;
            buttons[1].Active = openView.Active = open;
        }
    }
}
