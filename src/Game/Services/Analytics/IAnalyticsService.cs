namespace Restorer.Services.Analytics;

/// <summary>Reports what the player does to the analytics sink.</summary>
public interface IAnalyticsService
{
    Task Initialize();

    /// <summary>Hands over the saved analytics state once it is loaded.</summary>
    void SetData(AnalyticsData data);

    void SendSessionStart();

    /// <summary>Reports "locationEntered" with the id as it was asked for.</summary>
    void SendLocationEntered(string locationId);
}
