/*
 * Turns a raw socket event into a typed call. SocketClass files ReceivedEvent under EventName, and
 * the generic class unpacks the first argument and hands it to its two OnReceivedEvent overloads.
 */
using System.Text.Json;
using SocketIOClient;

namespace Hokm.Client;

public sealed partial class QfServer
{
    /// <summary>The handler of one realtime event.</summary>
    public abstract class SocketOnReceiver
    {
        public abstract string EventName { get; }

        internal abstract void ReceivedEvent(SocketIOResponse response);
    }

    /// <summary>Receives an event's JSON text, then the record it holds. An event that fails is logged and dropped.</summary>
    public abstract class SocketOnReceiver<T> : SocketOnReceiver
    {
        protected abstract void OnReceivedEvent(T data);

        protected virtual void OnReceivedEvent(string data) { }

        internal sealed override void ReceivedEvent(SocketIOResponse response)
        {
            try
            {
                // The count is tested first, since an event without arguments has no value to
                // inspect.
                if (response.Count == 0 || response.GetValue().ValueKind != JsonValueKind.String)
                    throw new JsonException("The first argument is not a text.");
                var text = response.GetValue().GetString()!;
                Log.Info($"[MATCH]  {EventName} \n {WithoutToken(text)}");
                // Runs before parsing, so it sees even a text that does not fit T. If it throws,
                // the typed overload is not called.
                OnReceivedEvent(text);
                OnReceivedEvent(Json.Read<T>(text) ?? throw new JsonException("The payload is null."));
            }
            catch (Exception error)
            {
                // Also catches what the handlers themselves throw.
                Log.Error(WithoutToken($"Dropped {EventName}: {error}"));
            }
        }
    }
}
