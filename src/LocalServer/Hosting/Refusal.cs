/*
 * Pairs an HTTP status with a message in an exception, so that throwing it inside
 * Database.Transact skips the commit.
 */
namespace Hokm.LocalServer;

/// <summary>Ends a call with a 4xx reply and undoes whatever it changed.</summary>
internal sealed class Refusal(HttpStatusCode status, string message) : Exception(message)
{
    public HttpStatusCode Status => status;

    public static Refusal Invalid(string message) => new(HttpStatusCode.BadRequest, message);

    public static Refusal Unauthorized() => new(HttpStatusCode.Unauthorized, "The token is missing or unknown.");

    public static Refusal Forbidden(string message) => new(HttpStatusCode.Forbidden, message);

    /// <summary>
    /// The argument is a bare noun that completes the sentence: "leaderboard" gives "There is no
    /// such leaderboard."
    /// </summary>
    public static Refusal NotFound(string what) => new(HttpStatusCode.NotFound, $"There is no such {what}.");
}
