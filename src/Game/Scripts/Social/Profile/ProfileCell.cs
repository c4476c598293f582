namespace Hokm.Scripts;

/// <summary>What the rows of the friend, request and suggestion lists share.</summary>
public class ProfileCell : Component
{
    public AvaratViewCtr avatarView = null!;
    public Image avatar = null!, frame = null!;
    public Label playerName = null!, level = null!;

    private readonly LocatorField<LocalizationManager> _localizationManager = new();

    public void SetStringInfo(string name, int lvl)
    {
        playerName.Text = name;
        level.Bind(() => $"{General(GeneralTableKeys.Lvl)} {lvl.Grouped()}");
    }

    public void SetGraphicInfo(int avatarNumberId) =>
        avatar.Sprite = ProfileViewer.FetchCosmetic(Cosmetic_Type.Avatar, avatarNumberId).Sprite;

    /// <summary>How long ago that was, in its largest whole unit and never less than a minute.</summary>
    public virtual string LastSeenString(DateTime lastSeen)
    {
        var elapsed = QfServer.ServerTime - lastSeen;
        var (count, unit) = elapsed switch
        {
            { Days: > 0 } => (elapsed.Days, GeneralTableKeys.Day),
            { Hours: > 0 } => (elapsed.Hours, GeneralTableKeys.Hour),
            _ => (Math.Max(1, elapsed.Minutes), GeneralTableKeys.Minute),
        };
        return $"{count.Grouped()} {General(unit)} {General(GeneralTableKeys.Ago)}";
    }

    private string General(string key) => _localizationManager.Field.GetLocalizeString(key, LocalTableName.General);
}
