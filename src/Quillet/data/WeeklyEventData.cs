namespace Quillet.Data;

/// <summary>The current weekly event.</summary>
public sealed class WeeklyEventData
{
    /// <summary>Which event runs.</summary>
    public WeeklyEventType eventType;

    /// <summary>When it started, in seconds.</summary>
    public int beginTime;

    /// <summary>It was completed (third gift claimed, or closed after its window).</summary>
    public bool isCompleted;
}
