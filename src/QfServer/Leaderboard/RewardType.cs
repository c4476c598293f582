namespace Hokm.Client;

/// <summary>What a reward gives, by the server's numbers. A gem is a ticket.</summary>
public enum RewardType { None, Gold, gem, Avatar, Border, BackCard, Chair, Table, Crown }
