namespace Hokm.Client;

public sealed partial class QfServer
{
    /// <summary>The content collections that the server keeps.</summary>
    public enum CategoryIdEnum { BadWords = 1 }

    /// <summary>One entry of a collection, as JSON text.</summary>
    public sealed class CustomCollectionData
    {
        public string? data;
    }

    /// <summary>The entries of a collection.</summary>
    public sealed class CustomCollectionResponse : DataResponse<List<CustomCollectionData>>;

    /// <summary>Reads content collections by category.</summary>
    public sealed class CustomCollectionClass(QfServer server)
    {
        /// <summary>The collection's first entry, or nothing.</summary>
        public Task<T?> GetCustomCollection<T>(CategoryIdEnum categoryIdEnum) => Caught(async () =>
            await server._apiHandler.GetWWWRequest<CustomCollectionResponse>(Route.Of(ApiId.GetCollectionByCategory, (int)categoryIdEnum))
                is { success: true, data: [{ data: { } first }, ..] } ? Json.Read<T>(first) : default,
            "[CustomCollectionClass] GetCustomCollection failed!");
    }
}
