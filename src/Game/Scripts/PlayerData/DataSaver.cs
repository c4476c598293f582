/*
 * Names the player's saved values and the rules for changing them. A property typically reads its
 * key through the cache, with a starting value for a new player; a changer works out the new value
 * and passes it to Set, which updates the cache and starts the server write. Sums go through Add,
 * which stops at the int limits, and payments through Spend, which stops at zero. The key strings
 * are the names in the store, so renaming one would lose touch with values already saved.
 */
namespace Hokm.Scripts;

/// <summary>How a value is applied to a saved number.</summary>
public enum MathOperation { Increase, Decrease, Set }

/// <summary>Every saved value of the player. A change shows at once and reaches the server through the waiter.</summary>
public sealed partial class DataSaver : PersistentSingleton<DataSaver>
{
    /// <summary>
    /// No mark contains another: a zone written "+0330" is not found by "+330", so the spellings
    /// are listed one by one.
    /// </summary>
    private static readonly string[] IranZoneMarks = ["+03:30", "+0330", "+330", "IRST"];

    public static bool IsMyCountry() => IranZoneMarks.Any(mark => Time.Zone.ToString().Contains(mark, StringComparison.Ordinal));

    public int Coin => Int("coin", 1000);
    public ProgressStatus IncreaseCoin(int value) => Add("coin", Coin, value);
    public ProgressStatus DecreaseCoin(int value) => Spend("coin", Coin, value);

    /// <summary>
    /// Tickets are saved under "gem"; a missing value starts at 10.
    /// </summary>
    public int Ticket => Int("gem", 10);
    public ProgressStatus IncreaseTicket(int value) => Add("gem", Ticket, value);
    public ProgressStatus DecreaseTicket(int value) => Spend("gem", Ticket, value);

    public int Lucky => Int("lucky", 5);
    public void IncreaseLucky(int value) => Add("lucky", Lucky, value);
    public void DecreaseLucky(int value) => Spend("lucky", Lucky, value);

    public int LoseNum => Int("losenum");
    public void AddLoseNum(int value) => Add("losenum", LoseNum, value);
    public void DecreaseLoseNum(int value) => Spend("losenum", LoseNum, value);

    public int NameChange => Int("name_change", 2);
    /// <summary>
    /// Sets the count rather than adding to it: 3 left becomes 10, not 13.
    /// </summary>
    public void GiveNameChange() => Set("name_change", 10);

    public void TakeNameChange(int value)
    {
        // At 0 it stays 0, which lets a paid name change call this too. The value is not checked
        // against the count, so it must not exceed it.
        if (NameChange != 0)
            Set("name_change", NameChange - value);
    }

    /// <summary>
    /// The key's presence is the answer, whatever its value. Reading it through Flag would save
    /// false for a missing key and so mark the onboarding as passed.
    /// </summary>
    public bool PlayerPassedOnBoarding => ExistCheck("PlayerPassedOnBoarding");
    public void PassTheOnBoarding() => BoolSeter("PlayerPassedOnBoarding", true);

    public int PlayerXp => Int("Currentexp");
    public ProgressStatus AddPlayerXp(int value) => Add("Currentexp", PlayerXp, value);
    public ProgressStatus ResetPlayerXp(int resetTo) => Set("Currentexp", resetTo);

    /// <summary>
    /// Assigning to it starts a server write, as ResetPlayerXp does.
    /// </summary>
    public int _savedXp
    {
        get => PlayerXp;
        set => ResetPlayerXp(value);
    }

    public int PlayerCup => Int("CUP");

    /// <summary>
    /// A decrease goes through Add, not Spend, so the count can go below zero: 20 less 30 is -10.
    /// An unknown operation writes nothing and answers a finished status.
    /// </summary>
    public ProgressStatus ChangeCup(MathOperation operation, int value) => operation switch
    {
        MathOperation.Increase => Add("CUP", PlayerCup, value),
        MathOperation.Decrease => Add("CUP", PlayerCup, -value),
        MathOperation.Set => Set("CUP", value),
        _ => new ProgressStatus { ProgressIsDon = true },
    };

    /// <summary>True when the effects are muted.</summary>
    public bool SoundSfx => Flag("effects");
    public void SetSoundSfx(bool muted) => Set("effects", muted);

    /// <summary>True when the music is muted.</summary>
    public bool SoundMusic => Flag("music");
    public void SetSoundMusic(bool muted) => Set("music", muted);

    /// <summary>
    /// The time zone decides while no language is saved, and that choice is then stored. A stored
    /// number other than Persian's reads as English.
    /// </summary>
    public Language CurrentLanguage =>
        Cached("Lan", () => IntGeter("Lan", (int)(IsMyCountry() ? Language.Persian : Language.English))) == (int)Language.Persian
            ? Language.Persian
            : Language.English;

    public void SetLanguage(Language language) => Set("Lan", (int)language);

    /// <summary>
    /// Without a saved time it lies two days back; SaveFreeCoinTime moves it to the server's
    /// present time.
    /// </summary>
    public DateTime FreeCoinTimer => Date("CoinFreeTime", -2);
    public void SaveFreeCoinTime() => Set("CoinFreeTime", QfServer.ServerTime);

    public DateTime FreeTiketTimer => Date("TikketFreeTime", -2);
    public void SaveFreeTiketTime() => Set("TikketFreeTime", QfServer.ServerTime);

    public DateTime FirstSpinTime => Date("FirstSpinTime", -2);
    public void SaveFirstSpinTime(DateTime? time = null) => Set("FirstSpinTime", time ?? QfServer.ServerTime);

    public bool SpinGoldClaimed => Flag("GoldClaimed");
    public void SetSpinGoldStatus(bool claimed) => Set("GoldClaimed", claimed);

    public bool SpinTiketClaimed => Flag("TiketClaimed");
    public void SetSpinTiketStatus(bool claimed) => Set("TiketClaimed", claimed);

    public bool HaveFreeSpin => Flag("haveFreeSpin");

    public void SetHaveFreeSpin(bool value)
    {
        // Spares the server a save of the value it already has.
        if (value != HaveFreeSpin)
            Set("haveFreeSpin", value);
    }

    public int SpinCount => Int("SpinCount");
    public void SetSpinCount(int count) => Set("SpinCount", count);

    /// <summary>The kind of cosmetic that the daily wheel now offers.</summary>
    public GiftType SpinRotatingGiftType => (GiftType)Int("CosmeticType", (int)GiftType.Avatar);
    public void SetSpinRotatingGiftType(GiftType type) => Set("CosmeticType", (int)type);

    public int LatestClaimedLeaderBord => Int("LatestClamedLeaderBord");
    public ProgressStatus SaveLatestLeaderBordClaimed(int periodId) => Set("LatestClamedLeaderBord", periodId);

    /// <summary>
    /// Without a saved time it lies seven days ahead, and that time is saved.
    /// </summary>
    public DateTime LeaderBoardResetTime => Date("LeaderBordResetTime", 7);
    public void SetLeadeBoardResetTime(DateTime time) => Set("LeaderBordResetTime", time);

    /// <summary>The time last written in this run. It is never read from the store.</summary>
    public DateTime LastGameTime => Cached("last_game_time", () => DateTime.MinValue);
    public void SaveLastGameTime() => Set("last_game_time", QfServer.ServerTime);

    public int ReachedMap => Int("ReachedMap");
    public void AddReachedMap() => Add("ReachedMap", ReachedMap, 1);

    public int ToturialStep => Int("toturial");
    public void SetToturialStep() => Add("toturial", ToturialStep, 1);

    public int TestAward => Int("TTT", 111);
    public void TestAwardChange(int value) => Add("TTT", TestAward, value);

    public void AddWinnCount() => Add("wincount", Int("wincount"), 1);
    public void AddLossCount() => Add("losecount", Int("losecount"), 1);

    // Statistics of older builds, read once to be moved into the profile.
    public int Hkot => Int("hakem_kot");
    public Dictionary<string, int> MapsWinCount => Counts("win_offline");
    public Dictionary<string, int> MapsLossCount => Counts("lose_offline");

    /// <summary>
    /// Answers the cached dictionary itself, so a caller that changes it changes what later reads
    /// see.
    /// </summary>
    private Dictionary<string, int> Counts(string key) => Cached(key, () => DataClassGeter(key, new Dictionary<string, int>()));

    /// <summary>
    /// Added as long and then clamped: 2,147,483,600 plus 100 gives 2,147,483,647 instead of
    /// wrapping to a negative number.
    /// </summary>
    private ProgressStatus Add(string key, int current, int value) => Set(key, int.CreateSaturating((long)current + value));

    /// <summary>
    /// Does not refuse an amount that is too large: 3 less 5 becomes 0, with a log entry. Callers
    /// that sell something have to compare first, as TakeNameFee does.
    /// </summary>
    private ProgressStatus Spend(string key, int current, int value)
    {
        if (value <= current)
            return Set(key, current - value);
        Log.Info("DENGER!!    DENGER!!!   you should check the consumption before consumption     DENGER!!    DENGER!!!");
        return Set(key, 0);
    }
}
