namespace Features.Core;

/// <summary>Who runs a match: the device or the server.</summary>
public enum GameTypeEnum { Offline, Online }

/// <summary>The rules that a match is played by.</summary>
public enum GameModeEnum { MainHokm }

/// <summary>What a player may wish of a match. The server takes no wishes yet.</summary>
public readonly record struct MatchConfig(int handNumber, bool friendlyMatch);

/// <summary>The setup of the match being joined.</summary>
public sealed record GameDataClass(GameTypeEnum gameType, GameModeEnum gameMode, int gameHandNumber)
{
    public string? roomId;
    public List<UserDataClass> users = [];
}
