namespace Hokm.Scripts;

/// <summary>The analytics service. Nothing is read back, and delivery is its own concern.</summary>
public interface IAnalyticsClient
{
    void Initialize();
    void SetCustomId(string id);
    void SetCustomDimension01(string value);
    void SetCustomDimension02(string value);
    void NewProgressionEvent(ProgressionStatus status, string progression, string? secondProgression = null);
    void NewResourceEvent(ResourceFlow flow, string currency, float amount, string itemType, string itemId);
    void NewBusinessEvent(string currency, int amount, string itemType, string itemId, string cartType);
}

/// <summary>Where a step of the player's progress stands.</summary>
public enum ProgressionStatus { Start, Complete, Fail }

/// <summary>Whether the player gains or spends.</summary>
public enum ResourceFlow { Source, Sink }
