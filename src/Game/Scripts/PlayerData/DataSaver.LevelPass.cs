/*
 * Keeps the levels with an unclaimed reward in one saved record, read on first use; a change edits
 * the cached list and then writes the whole record, leaving the write's status in
 * clameLevelPassStatus.
 */
namespace Hokm.Scripts;

// The levels whose reward still waits.
public sealed partial class DataSaver
{
    private LevelPassClaimStatus? _claimStatus;

    public ProgressStatus? clameLevelPassStatus { get; private set; }

    public LevelPassClaimStatus LevelPassClaimStatus => _claimStatus ??=
        DataClassGeter(nameof(LevelPassClaimStatus), new LevelPassClaimStatus()) is { UnClaimedLevel: not null } saved ? saved : new();

    public ProgressStatus ChangeUnClaimedLevels(int level, bool forAdd)
    {
        var levels = LevelPassClaimStatus.UnClaimedLevel;
        // Adding a listed level or removing an absent one changes nothing, so no write starts and
        // the list gets no duplicates.
        if (levels.Contains(level) == forAdd)
            return new ProgressStatus { ProgressIsDon = true };
        if (forAdd)
            levels.Add(level);
        else
            levels.Remove(level);
        return ChangeUnClaimedLevels(LevelPassClaimStatus);
    }

    public ProgressStatus ChangeUnClaimedLevels(LevelPassClaimStatus record) =>
        clameLevelPassStatus = DataClassSeter(_claimStatus = record, nameof(LevelPassClaimStatus));
}
