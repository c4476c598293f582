namespace Hokm.Scripts;

/// <summary>The packs on sale. Saved records name a special pack by its position, so new ones go at the end.</summary>
public sealed record ShopPacks(CoinPackInfo[] coinpackInfo, TicketInfo[] ticketInfo, SpecialPackInfo[] specialPackInfo);
