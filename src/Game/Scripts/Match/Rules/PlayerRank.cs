namespace Hokm.Scripts;

/// <summary>A seat's place in the result of a match.</summary>
public enum PlayerRank { frist, secound, therd, forth }
