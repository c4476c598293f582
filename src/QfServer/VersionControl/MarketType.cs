namespace Hokm.Client;

/// <summary>The app markets that a build can sell through.</summary>
public enum MarketType { Cafe, Myket, PlayStore }
