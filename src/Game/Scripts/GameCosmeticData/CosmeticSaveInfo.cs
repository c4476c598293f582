namespace Hokm.Scripts;

/// <summary>The player's state of one cosmetic. It counts as seen once it has been equipped.</summary>
public sealed class CosmeticSaveInfo(int numberId)
{
    public int NumberId = numberId;
    public bool Seen, Owned;
}
