namespace Features.Core;

/// <summary>The client of a match that the server runs: it joins a room, sends the player's moves and reports what happens.</summary>
public sealed partial class OnlineMatchManager : IGlobalAutoStartService
{
    private readonly LocatorField<IDbRead> _dbRead = new();
    private readonly LocatorField<IDbWrite> _dbWrite = new();
    private readonly LocatorField<GameSetupDto> _gameSetup = new();
    private List<QfServer.SocketOnReceiver> _socketOnReceivers = [];
    private int _latestRequest;

    public event Action? OnEventSocketConnected, OnEventSocketDisconnected, OnEventMatchStarted, OnEventMatchCanceled;
    public event Action? OnEventRequestFromPlayerToChooseTrump, OnEventRoundEnded;

    /// <summary>Raised with a username. A join is raised for every listed player on every update of the room.</summary>
    public event Action<string>? OnEventNewUserJoinToRoom, OnEventAUserLeftRoom;

    /// <summary>Raised with a seat.</summary>
    public event Action<int>? OnEventHakemSelected, OnEventPlayerTurnToThrowCard;

    public event Action<int, CardDataStruct>? OnEventPlayedCard;
    public event Action<CardTypeEnum>? OnEventTrumpSelected;

    /// <summary>Raised with the points that the hand awarded.</summary>
    public event Action<int>? OnEventHandEnded;

    private static QfServer.SocketClass Socket => QfServer.Instance.Socket;

    private string RoomId => _dbRead.Field.GetRoomId();

    /// <summary>Ends the previous matchmaking or match, if any, and looks for a room.</summary>
    public void StartMatchMaking(MatchConfig config, GameModeEnum gameMode, int handNumber, GameTypeEnum gameType) =>
        Start(new GameDataClass(gameType, gameMode, handNumber)).Forget();

    public void CreateOrJoinRoom() => Socket.Emit("create_or_join_room").Forget();

    public Task CancelMatchRequest() => Socket.Emit("cancel_match", Json.Write(new { roomId = RoomId }));

    public Task UserChooseTrump(CardTypeEnum trumpType) =>
        Socket.Emit("trump_chosen", Json.Write(new { roomId = RoomId, suit = trumpType }));

    public Task UserPlayCardTrump(CardDataStruct selectedCard)
    {
        var json = Json.Write(new { roomId = RoomId, card = selectedCard.ToString() });
        QfLog.Log("[Online] Emit/play_card " + json);
        return Socket.Emit("play_card", json);
    }

    public void Disconnect() => End().Forget();

    private Task End()
    {
        _socketOnReceivers.ForEach(Socket.UnRegisterEvent);
        return Socket.Disconnect();
    }

    private async Task Start(GameDataClass setup)
    {
        // The old link must report its end first, or that report would be taken for the new one's.
        var request = ++_latestRequest;
        await End();
        if (request != _latestRequest)
            return;

        _gameSetup.Field.SetupGameData(setup);
        Socket.Create();
        StopListening();
        Socket.OnConnected += SocketOnConnected;
        Socket.OnDisconnected += SocketOnDisconnected;
        _socketOnReceivers =
        [
            new RoomUpdateReceiver(this), new MatchStartReceiver(this), new ChooseTrumpReceiver(this),
            new CardsDealtReceiver(this), new TrumpSelectedReceiver(this), new GameStartedReceiver(this),
            new CardPlayedReceiver(this), new HandEndedReceiver(this), new GameEndReceiver(), new NextTurnReceiver(this),
            new RoundWInnerReceiver(this), new HakemSelectedReceiver(this), new ErrorReceiver(), new CancelMatchReceiver(this),
        ];
        _socketOnReceivers.ForEach(Socket.RegisterEvent);
        try
        {
            await Socket.Connect();
        }
        catch (IOException error)
        {
            Log.Error(error.Message);
        }
    }

    private void SocketOnConnected()
    {
        OnEventSocketConnected?.Invoke();
        CreateOrJoinRoom();
    }

    private void SocketOnDisconnected()
    {
        // First, because a subscriber may start again.
        StopListening();
        OnEventSocketDisconnected?.Invoke();
    }

    private void StopListening()
    {
        Socket.OnConnected -= SocketOnConnected;
        Socket.OnDisconnected -= SocketOnDisconnected;
    }
}
