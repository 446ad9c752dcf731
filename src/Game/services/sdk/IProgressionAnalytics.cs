using Emberwake.Engine.Services.Analytics;

/// <summary>A progression-analytics service: design events with a number, progression steps started or completed.</summary>
public interface IProgressionAnalytics
{
    void Initialize();

    void NewDesignEvent(string name, float value);

    void NewProgressionEvent(ProgressionStatus status, string progression);
}
