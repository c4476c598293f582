namespace Hokm.Scripts;

/// <summary>The size of a heap of currency.</summary>
public enum CurrncySpritLevel { one, tow, tree, four, five }

/// <summary>The heaps that picture amounts of coins and tickets.</summary>
public sealed class CurrencyIconDataSo
{
    public List<CurrencyIconInfo> GoldCurrncyIcons = [], TicketCurrncyIcons = [];

    public Sprite GoldSprite(int amount) => ForAmount(GoldCurrncyIcons, amount);
    public Sprite TicketSprite(int amount) => ForAmount(TicketCurrncyIcons, amount);
    public Sprite? GoldSprite(CurrncySpritLevel level) => GoldCurrncyIcons.Find(icon => icon.SpritLevel == level)?.Sprit;
    public Sprite? TicketSprite(CurrncySpritLevel level) => TicketCurrncyIcons.Find(icon => icon.SpritLevel == level)?.Sprit;

    private static Sprite ForAmount(List<CurrencyIconInfo> icons, int amount) =>
        (icons.Find(icon => icon.minRang < amount && amount <= icon.maxRang) ?? icons[0]).Sprit;

    /// <summary>The heap for amounts above the minimum, up to the maximum.</summary>
    public sealed record CurrencyIconInfo(CurrncySpritLevel SpritLevel, int minRang, int maxRang, Sprite Sprit);
}
