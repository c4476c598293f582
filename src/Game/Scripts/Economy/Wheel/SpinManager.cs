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
    public List<SpinGiftInfo> WinnableGifts =>
        giftInfo.FindAll(gift => !gift.IsCosmetic || !IsCosmeticOwned(gift.CosmeticReference!));

    /// <summary>A day has begun, and the free spin has not yet come back.</summary>
    public bool IsCountingDown => DayEnd > QfServer.ServerTime;

    private static DataSaver Saved => DataSaver.Instance;
    private static DateTime DayEnd => Saved.FirstSpinTime.AddDays(1);

    public static bool IsCosmeticType(GiftType type) => type is >= GiftType.Avatar and <= GiftType.Crown;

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

    public void ShowFreeSpin() => freeSpinView.Active = Saved.HaveFreeSpin;

    public Coroutine TimerGoStarter(DateTime endTime, Label[] texts, Action onDone) =>
        StartCoroutine(TimerGo(endTime, texts, onDone));

    public void StartDay()
    {
        Saved.SaveFirstSpinTime();
        CheckSpinTime();
    }

    protected override void Start()
    {
        SpinBtn.Clicked += OpenSpin;
        ShowFreeSpin();
        CheckSpinTime();
    }

    private static IEnumerator TimerGo(DateTime endTime, Label[] texts, Action onDone)
    {
        while (endTime - QfServer.ServerTime is { Ticks: > 0 } left)
        {
            foreach (var text in texts)
                text.Text = FormattableString.Invariant($"{(int)left.TotalHours}h: {left.Minutes}m: {left.Seconds}");
            yield return Wait.Seconds(1);
        }
        onDone();
    }

    // One countdown serves the lobby and the wheel, so the wheel is never rebuilt before the reset.
    private void CheckSpinTime()
    {
        _countdown?.Stop();
        timerView.Active = true;
        _countdown = TimerGoStarter(DayEnd, [SpinBtnTimer, uiSpin.TimerText], ResetSpin);
    }

    private void ResetSpin()
    {
        Saved.SetHaveFreeSpin(true);
        Saved.SetSpinGoldStatus(false);
        Saved.SetSpinTiketStatus(false);
        RotateSpinCosmetic(setRotat: true);
        Saved.SetSpinCount(0);
        timerView.Active = false;
        ShowFreeSpin();
        uiSpin.OnDayEnded();
    }
}
