namespace Hokm.Client;

/// <summary>What every reply of the server holds.</summary>
public class BasicResponse
{
    public bool success;
    public int code;
    public string? message;
}

/// <summary>A reply that carries data.</summary>
public abstract class DataResponse<T> : BasicResponse
{
    public T? data;
}

/// <summary>The reply to a login, a write or a post.</summary>
public sealed class LoginResponse : BasicResponse;
