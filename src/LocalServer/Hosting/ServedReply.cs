namespace Hokm.LocalServer;

/// <summary>A status and body, as a request from the hosting program is answered.</summary>
/// <remarks>A class, where a tuple would do: the runtime has the code for awaiting a class compiled ahead, and would
/// compile it anew for a tuple while the game starts.</remarks>
public sealed record ServedReply(int Status, byte[] Body);
