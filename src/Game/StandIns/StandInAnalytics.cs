/*
 * Appends each analytics call as a JSON line to a local file that is kept near a size limit. The
 * public methods only shape their arguments into a kind and a data object, and Write does the
 * rest: it opens the file, adds the line, closes it and trims the file when it has grown past
 * maxBytes. No state is held between calls except the file itself.
 */
namespace Hokm.StandIns;

/// <summary>Stands in for the analytics service: one JSON line per call, in the data folder. Nothing leaves the machine.</summary>
public sealed class StandInAnalytics(int maxBytes = 256 * 1024) : IAnalyticsClient
{
    public const string FileName = "analytics.jsonl";

    public void Initialize() => Write("initialize", new { version = Application.Version });
    public void SetCustomId(string id) => Write("customId", new { id });
    public void SetCustomDimension01(string value) => Write("dimension01", new { value });
    public void SetCustomDimension02(string value) => Write("dimension02", new { value });

    public void NewProgressionEvent(ProgressionStatus status, string progression, string? secondProgression = null) =>
        Write("progression", new { status = status.ToString(), progression, secondProgression });

    public void NewResourceEvent(ResourceFlow flow, string currency, float amount, string itemType, string itemId) =>
        Write("resource", new { flow = flow.ToString(), currency, amount, itemType, itemId });

    public void NewBusinessEvent(string currency, int amount, string itemType, string itemId, string cartType) =>
        Write("business", new { currency, amount, itemType, itemId, cartType });

    private void Write(string kind, object data)
    {
        var path = Path.Combine(Application.DataPath, FileName);
        try
        {
            // The braceless using closes the writer right after this one line, so the text is
            // flushed before the length is measured and the file is free to be read and rewritten
            // below.
            using (var file = new StreamWriter(PrivateFiles.Open(path, FileMode.Append, FileAccess.Write)))
                file.WriteLine(Json.Write(new { time = Time.UtcNow, kind, data }));
            if (new FileInfo(path).Length <= maxBytes)
                return;
            // The older half goes: of 5 lines, 5 / 2 = 2 are skipped and the newest 3 stay.
            var lines = File.ReadAllLines(path);
            File.WriteAllLines(path, lines[(lines.Length / 2)..]);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[StandInAnalytics] An event was dropped: {error.Message}");
        }
    }
}
