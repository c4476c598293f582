namespace Hokm.Scripts;

/// <summary>The build's settings: its number, and the address of the game's community.</summary>
public sealed record GameConfigSo(int VersionControlNumber, string CommunityUrl);

/// <summary>Holds the build's settings for the run.</summary>
public sealed class GameConfigRef : PersistentSingleton<GameConfigRef>
{
    private readonly GameConfigSo _gameConfig = Resources.Load<GameConfigSo>("game-config");

    public int BuildGameVersionNumber => _gameConfig.VersionControlNumber;
    public string CommunityUrl => _gameConfig.CommunityUrl;
}
