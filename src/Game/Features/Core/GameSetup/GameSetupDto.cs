namespace Features.Core;

/// <summary>Carries the setup of an online match from the matchmaking into the match's scene.</summary>
public sealed class GameSetupDto : IGlobalAutoStartService
{
    private GameDataClass? _gameData;

    public void SetupGameData(GameDataClass gameData) => _gameData = gameData;

    /// <summary>Null until the first matchmaking.</summary>
    public GameDataClass? GetGameData() => _gameData;

    /// <summary>A user who is already listed keeps the first seat.</summary>
    public void AddUserData(string username, bool isBot, int seat)
    {
        if (_gameData is { users: var users } && !users.Exists(user => user.username == username))
            users.Add(new UserDataClass(username, isBot, seat));
    }

    public void RemoveUserData(string username) => _gameData?.users.RemoveAll(user => user.username == username);
}
