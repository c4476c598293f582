/*
 * Keeps the social graph in two tables. A friendship is two rows in friends, one for each
 * direction, and each row carries its owner's favourite flag. A request is a row in requests that
 * stays pending until it is accepted, refused or cancelled. Ask opens a request, Respond and
 * Cancel load it through Request, check who is calling and close it, and Respond adds the two
 * friendship rows if the answer is yes. Suggestions reads both tables to leave out players already
 * linked to the caller.
 */
namespace Hokm.LocalServer;

/// <summary>Friendships, requests, favourites and suggestions. Repeating a change succeeds, so a retry gets through.</summary>
internal static class Friends
{
    private const int MaxSuggestions = 50;
    /// <summary>
    /// The status sent with each listed request. It can be constant because Requests selects
    /// pending rows only.
    /// </summary>
    private const int Pending = 0;

    public static void Map(Routes routes)
    {
        routes.Get("friends", List);
        routes.Get("friends/count/{id}", Count);
        routes.Delete("friends/{id}", Remove);
        routes.Get("friends/requests", Requests);
        routes.Post("friends/request/{username}", Ask);
        routes.Post("friends/respond/{id}", Respond);
        routes.Delete("friends/{id}/requests", Cancel);
        routes.Get("friends/favorites/{id}", Favorites);
        routes.Post("friends/favorites/{id}/{username}", call => SetFavorite(call, true));
        routes.Delete("friends/favorites/{id}/{username}", call => SetFavorite(call, false));
        routes.Get("user/suggestions", Suggestions);
    }

    private static List<Profile> List(Call call) => call.Db.Query(
        "SELECT players.* FROM friends JOIN players ON id = friend WHERE player = @Me ORDER BY friends.rowid",
        row => Profile.Read<Profile>(row), ("Me", call.Me));

    private static object Count(Call call) => new
    {
        userId = call.Id,
        Accounts.ProfileOf(call, call.Id).Username,
        totalFriends = call.Db.Int("SELECT count(*) FROM friends WHERE player = @Id", ("Id", call.Id))!.Value,
    };

    /// <summary>
    /// Removes both directions at once: when player 3 removes player 7, the rows (3, 7) and (7, 3)
    /// go. If neither exists, nothing is deleted and the call still succeeds.
    /// </summary>
    private static void Remove(Call call) =>
        call.Db.Execute("DELETE FROM friends WHERE (player, friend) IN (VALUES (@Me, @Id), (@Id, @Me))", ("Me", call.Me), ("Id", call.Id));

    private static object Requests(Call call)
    {
        // One query fetches both directions, and the code below splits it by the caller's role. No
        // request that Ask made lands in both lists, since Ask refuses a sender who is also the
        // receiver.
        var open = call.Db.Query(
            "SELECT id, sender, receiver FROM requests WHERE pending AND @Me IN (sender, receiver) ORDER BY id",
            row => (Id: row.GetInt32(0), Sender: row.GetInt32(1), Receiver: row.GetInt32(2)), ("Me", call.Me));
        return new
        {
            received = open.Where(request => request.Receiver == call.Me)
                .Select(request => new { request.Id, status = Pending, sender = Accounts.ProfileOf(call, request.Sender) })
                .ToList(),
            sent = open.Where(request => request.Sender == call.Me)
                .Select(request => new { request.Id, status = Pending, receiver = Accounts.ProfileOf(call, request.Receiver) })
                .ToList(),
        };
    }

    private static void Ask(Call call)
    {
        var other = Accounts.IdOf(call, call.LastSegment);
        if (other == call.Me)
            throw Refusal.Invalid("Players cannot befriend themselves.");

        // The SELECT gives no row when the two are already friends, so nothing is inserted.
        // Checking the caller's direction is enough, because friendships are added and removed in
        // pairs. OR IGNORE passes over a row that would break a uniqueness constraint, in place of
        // an error.
        call.Db.Execute("""
            INSERT OR IGNORE INTO requests (sender, receiver)
            SELECT @Me, @other WHERE NOT EXISTS (SELECT * FROM friends WHERE player = @Me AND friend = @other)
            """, ("Me", call.Me), ("other", other));
    }

    private static void Respond(Call call)
    {
        var accept = call.Body<Answer>().Accept;
        var (sender, receiver, pending) = Request(call);
        // This check comes before the pending test, so a stranger is refused even when the request
        // is already closed.
        if (receiver != call.Me)
            throw Refusal.Forbidden("Only its receiver answers a request.");
        // The first answer stands: a repeat, or a late change of mind, succeeds without changing
        // anything.
        if (!pending)
            return;

        // Either answer closes the request. If 7 accepts a request from 3, the rows (3, 7) and (7,
        // 3) are then added, and an open request from 7 to 3 is closed too, so that it does not
        // linger between friends.
        Close(call);
        if (!accept)
            return;

        // The two may have asked each other at the same time.
        call.Db.Execute("""
            INSERT OR IGNORE INTO friends (player, friend) VALUES (@sender, @receiver), (@receiver, @sender);
            UPDATE requests SET pending = 0 WHERE pending AND sender = @receiver AND receiver = @sender
            """, ("sender", sender), ("receiver", receiver));
    }

    /// <summary>
    /// Cancelling a request that is already closed writes the same 0 again. It does not undo a
    /// friendship that came from it.
    /// </summary>
    private static void Cancel(Call call)
    {
        if (Request(call).Sender != call.Me)
            throw Refusal.Forbidden("Only its sender cancels a request.");
        Close(call);
    }

    private static (int Sender, int Receiver, bool Pending) Request(Call call) =>
        call.Db.Query("SELECT sender, receiver, pending FROM requests WHERE id = @Id",
            row => (row.GetInt32(0), row.GetInt32(1), row.GetBoolean(2)), ("Id", call.Id)) is [var request]
            ? request
            : throw Refusal.NotFound("request");

    private static void Close(Call call) => call.Db.Execute("UPDATE requests SET pending = 0 WHERE id = @Id", ("Id", call.Id));

    private static List<int> Favorites(Call call) => call.Db.Query(
        "SELECT friend FROM friends WHERE player = @owner AND favorite", row => row.GetInt32(0), ("owner", FavoritesOwner(call)));

    /// <summary>
    /// Changes the owner's row alone, so the friend's own flag for the owner stays as it was. If
    /// the two are not friends, no row matches and the call succeeds without effect.
    /// </summary>
    private static void SetFavorite(Call call, bool favorite) =>
        call.Db.Execute("UPDATE friends SET favorite = @favorite WHERE player = @owner AND friend = @friend",
            ("favorite", favorite), ("owner", FavoritesOwner(call)), ("friend", Accounts.IdOf(call, call.LastSegment)));

    /// <summary>
    /// The path names the owner, but it must be the caller. List and change both take the owner
    /// from here, so neither can reach another player's flags.
    /// </summary>
    private static int FavoritesOwner(Call call) =>
        call.Id == call.Me ? call.Me : throw Refusal.Forbidden("These are another player's favourites.");

    /// <summary>
    /// Leaves out the caller, friends, and players with a pending request in either direction.
    /// Closed requests do not count, so someone who was refused can be suggested again. A NULL
    /// accountName fails the &lt;&gt; test as well. The most recently seen come first, and the id
    /// settles ties so that the order is stable.
    /// </summary>
    private static List<Profile> Suggestions(Call call) => call.Db.Query("""
        SELECT * FROM players
        WHERE id <> @Me AND accountName <> ''
            AND id NOT IN (SELECT friend FROM friends WHERE player = @Me)
            AND id NOT IN (SELECT receiver FROM requests WHERE pending AND sender = @Me)
            AND id NOT IN (SELECT sender FROM requests WHERE pending AND receiver = @Me)
        ORDER BY lastSeen DESC, id LIMIT @limit
        """, row => Profile.Read<Profile>(row), ("Me", call.Me), ("limit", call.Limit(MaxSuggestions)));

    private sealed record Answer(bool Accept);
}
