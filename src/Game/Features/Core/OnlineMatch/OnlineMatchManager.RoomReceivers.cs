using System.Text.Json;

namespace Features.Core;

// The events of the room and of the match as a whole.
public sealed partial class OnlineMatchManager
{
    /// <summary>A receiver that is told its event's name.</summary>
    private abstract class Receiver<T>(string eventName) : QfServer.SocketOnReceiver<T>
    {
        public override string EventName => eventName;
    }

    /// <summary>The players of the room, listed whole each time.</summary>
    private sealed class RoomUpdateReceiver(OnlineMatchManager manager) : Receiver<RoomUpdateReceiver.Response>("room_update")
    {
        private bool _initialized;

        protected override void OnReceivedEvent(Response data)
        {
            if (data.players is not { } players || players.Exists(player => player?.username is null))
                throw new JsonException("The players are missing, or one of them has no username.");

            var setup = manager._gameSetup.Field;
            var game = setup.GetGameData()!;
            if (!_initialized)
                (_initialized, game.roomId, game.users) = (true, data.roomId, []);
            foreach (var player in players)
            {
                setup.AddUserData(player.username, player.isBot, player.seat);
                manager.OnEventNewUserJoinToRoom?.Invoke(player.username);
            }
            foreach (var gone in game.users.FindAll(user => !players.Exists(player => player.username == user.username)))
            {
                setup.RemoveUserData(gone.username);
                manager.OnEventAUserLeftRoom?.Invoke(gone.username);
            }
        }

        public sealed record PlayerData(string username, int seat, bool isBot);

        public sealed class Response : OnlineMatchResponse
        {
            public string? roomId { get; init; }
            public List<PlayerData>? players { get; init; }
        }
    }

    /// <summary>The room is full and the match begins.</summary>
    private sealed class MatchStartReceiver(OnlineMatchManager manager) : Receiver<MatchStartReceiver.Response>("match_start")
    {
        protected override void OnReceivedEvent(Response data) => manager.OnEventMatchStarted?.Invoke();

        public sealed class Response : OnlineMatchResponse;
    }

    /// <summary>The match is over. The connection stays until it is cancelled or dropped.</summary>
    private sealed class GameEndReceiver() : Receiver<GameEndReceiver.Response>("game_end")
    {
        protected override void OnReceivedEvent(Response data) { }

        public sealed class Response : OnlineMatchResponse
        {
            public int pointsAwarded { get; init; }
        }
    }

    /// <summary>The server objects to something.</summary>
    private sealed class ErrorReceiver() : Receiver<ErrorReceiver.Response>("error")
    {
        protected override void OnReceivedEvent(Response data) { }

        protected override void OnReceivedEvent(string data) => QfLog.LogError("[OnlineMatch] ErrorReceiver \n " + data);

        public sealed class Response : OnlineMatchResponse;
    }

    /// <summary>The server has let the player out of the room.</summary>
    private sealed class CancelMatchReceiver(OnlineMatchManager manager) : Receiver<CancelMatchReceiver.Response>("cancel_match_response")
    {
        protected override void OnReceivedEvent(Response data)
        {
            manager.OnEventMatchCanceled?.Invoke();
            manager.Disconnect();
        }

        public sealed class Response : OnlineMatchResponse;
    }
}
