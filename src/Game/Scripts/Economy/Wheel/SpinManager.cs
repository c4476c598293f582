namespace Hokm.Scripts;

/// <summary>Keeps the daily wheel's day, which begins with the first spin, and counts it down.</summary>
public sealed class SpinManager(SpinSettings settings) : Singleton<SpinManager>
{
    public UISpin uiSpin = null!;
    public Button SpinBtn = null!;
    public Label SpinBtnTimer = null!;

    /// <summary>The lobby's countdown, and the mark that shows in its place while a free spin waits.</summary>
    public Node timerView = null!, freeSpinView = null!;

    private Coroutine? _countdown;

    public List<SpinGiftInfo> giftInfo => settings.giftInfo;
    public int SpinGoldCost => settings.SpinGoldCost;
    public int SpinTikketCost => settings.SpinTikketCost;

    /// <summary>The configured gifts, less the cosmetics that the player has.</summary>
    public List<SpinGiftInfo> WinnableGifts => giftInfo.FindAll(gift => !gift.IsCosmetic || !IsCosmeticOwned(gift.CosmeticReference!));

    /// <summary>A day has begun, and the free spin has not yet come back.</summary>
    public bool IsCountingDown => TimeLeft > TimeSpan.Zero;

    private static DataSaver Saved => DataSaver.Instance;
    private static TimeSpan TimeLeft => Saved.FirstSpinTime.AddDays(1) - QfServer.ServerTime;

    public void OpenSpin() => uiSpin.OpenSpin();

    public bool IsCosmeticOwned(CosmeticReferenceInfo refInfo) =>
        ShopManager.Instance.Owns(refInfo.CosmeticType, refInfo.ReferenceNumberId);

    public SpinGiftInfo RotateSpinCosmetic(bool setRotat)
    {
        var next = SpinRules.NextCosmetic(WinnableGifts, Saved.SpinRotatingGiftType);
        if (setRotat)
            Saved.SetSpinRotatingGiftType(next.giftType);
        return next;
    }

    public void SetFreeSpin(bool available)
    {
        Saved.SetHaveFreeSpin(available);
        freeSpinView.Active = available;
    }

    public void StartDay()
    {
        Saved.SaveFirstSpinTime();
        CheckSpinTime();
    }

    protected override void Start()
    {
        SpinBtn.Clicked += OpenSpin;
        freeSpinView.Active = Saved.HaveFreeSpin;
        CheckSpinTime();
    }

    private void CheckSpinTime()
    {
        _countdown?.Stop();
        _countdown = StartCoroutine(TimerGo());
    }

    // One countdown serves the lobby and the wheel, so the wheel is never rebuilt before the reset.
    private IEnumerator TimerGo()
    {
        for (var left = TimeLeft; left > TimeSpan.Zero; left = TimeLeft)
        {
            timerView.Active = true;
            uiSpin.TimerText.Text = SpinBtnTimer.Text =
                FormattableString.Invariant($"{(int)left.TotalHours}h: {left.Minutes}m: {left.Seconds}");
            yield return Wait.Seconds(1);
        }
        ResetSpin();
        uiSpin.OnDayEnded();
    }

    private void ResetSpin()
    {
        SetFreeSpin(true);
        Saved.SetSpinGoldStatus(false);
        Saved.SetSpinTiketStatus(false);
        RotateSpinCosmetic(setRotat: true);
        Saved.SetSpinCount(0);
        timerView.Active = false;
    }
}
