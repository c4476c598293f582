using System.Text.Json.Nodes;

namespace Hokm.Scripts;

/// <summary>The shop and the player's cosmetics. This file holds the catalogue and what the player owns of it.</summary>
public sealed partial class ShopManager : Singleton<ShopManager>, IService
{
    public GameCosmeticData GameCosmeticData = null!;
    public AcquireData[] AcquireInfos = [];
    public SpecialPackInfo[] specialPackInfo = [];
    public CurrencyIconDataSo GameCurrencyIconsData = null!;

    private CosmeticOwnership _ownership = null!;
    private JsonObject? _casheDefaultShopData;

    public JsonObject DefultShopData => _casheDefaultShopData ??= CreatDefultShopDataJason();

    public bool HaveUnseenAvatar_Border =>
        _ownership.HasUnseen(Cosmetic_Type.Frame) || _ownership.HasUnseen(Cosmetic_Type.Avatar);
    public bool HaveUnseenCard_Crown => _ownership.HasUnseen(Cosmetic_Type.Card) || _ownership.HasUnseen(Cosmetic_Type.Crown);
    public bool HaveUnseencChaire_Table =>
        _ownership.HasUnseen(Cosmetic_Type.Chaire) || _ownership.HasUnseen(Cosmetic_Type.Table);

    public bool IsServiceGlobal() => false;

    public bool Owns(Cosmetic_Type type, int id) => _ownership.Find(type, id) is { Owned: true };

    /// <summary>The entry that the player's equipped id of a kind draws as.</summary>
    public CosmeticInfo Equipped(Cosmetic_Type type) => GameCosmeticData.GetOrDefault(type, EquippedId(type));

    public CosmeticViweProps CosmeticProps(Cosmetic_Type type, int id)
    {
        var info = GameCosmeticData.GetOrDefault(type, id);
        return new CosmeticViweProps(info.Prefab, info.Sprite);
    }

    public CosmeticViweProps CosmeticProps(RewardType type, int id) => CosmeticProps(CosmeticReferenceInfo.KindOf((int)type), id);

    public Sprite CurrencySprite(int amount, bool forGold) =>
        forGold ? GameCurrencyIconsData.GoldSprite(amount) : GameCurrencyIconsData.TicketSprite(amount);

    public AcquireData GetAcquireData(AcquireType type) =>
        Array.FindLast(AcquireInfos, data => data.acquireType == type) ?? AcquireInfos[0];

    public void LoadShopData()
    {
        _ownership = new CosmeticOwnership(GameCosmeticData, specialPackInfo);
        _ownership.Apply(DataSaver.Instance.ShopOwnedItems);
        CosmeticsInit();
        specialPackInit();

        // A quit can let the profile's save land and not the record's. What is worn would then be lost once it is taken off.
        if (_ownership.IsRecordBehind)
            SaveShopData();
        UIManager.Instance.ShopAlertUpdate();
    }

    public ProgressStatus SaveShopData()
    {
        Log.Info("Caaaaalllllllin SaveData");
        var progress = DataSaver.Instance.SaveShopData(_ownership.ToRecord());
        UIManager.Instance.ShopAlertUpdate();
        return progress;
    }

    /// <summary>Makes a cosmetic the player's. The caller follows its acquisitions with one <see cref="SaveShopData"/>.</summary>
    public void AcquireCosmetic(int numberId, Cosmetic_Type kind)
    {
        _ownership.Own(kind, numberId);
        if (CellOf(kind, numberId) is not { } cell)
            return;
        shelves[kind].MoveToOwned(cell);
        cell.UpdatePackView();
    }

    public void AcquireCosmetic(int numberId, GiftType giftType) =>
        AcquireCosmetic(numberId, CosmeticReferenceInfo.KindOf((int)giftType));

    public void AcquireCosmetic(LeaderBoardRewardData rewardData) =>
        AcquireCosmetic(rewardData.RewardAmount, CosmeticReferenceInfo.KindOf((int)rewardData.RewardType));

    /// <summary>Numbers a catalogue that has no ids yet: 1, 2, 3… in each list's order.</summary>
    public void SetUpGameCosmeticNumberIds()
    {
        if (GameCosmeticData.GameAvatarInfos is [{ NumberId: 1 }, ..])
            return;
        foreach (var (index, info) in GameCosmeticData.Kinds.SelectMany(kind => GameCosmeticData.ListOf(kind).Index()))
            info.NumberId = index + 1;
    }

    protected override void Awake()
    {
        QfLocator.BindService(this);
        LoadShopData();
    }

    protected override void Start()
    {
        ShopInit();
        DeliverUnconsumedPurchases();
    }

    private static int EquippedId(Cosmetic_Type type) => ProfileDataManager.Instance.SelectedCosmeticIndexId(type);

    // What it marks stays owned whatever the saved record says, so nobody wears something that is not theirs.
    private JsonObject CreatDefultShopDataJason()
    {
        Log.Info("Defult Selected");
        _ownership.Own(Cosmetic_Type.Avatar, 1);
        _ownership.Own(Cosmetic_Type.Avatar, 2);
        foreach (var kind in GameCosmeticData.Kinds)
            _ownership.Own(kind, EquippedId(kind));
        return _ownership.ToRecord();
    }
}
