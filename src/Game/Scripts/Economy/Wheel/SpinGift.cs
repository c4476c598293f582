namespace Hokm.Scripts;

/// <summary>The parts that picture one of the wheel's gifts.</summary>
public sealed record SpinGift(GiftType giftType, Node itemObj, Label itemCount);
