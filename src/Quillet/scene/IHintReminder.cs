namespace Quillet.Scene;

/// <summary>The reminder that points at the hint button when the player is stuck.</summary>
public interface IHintReminder
{
    /// <summary>The player did something: the reminder waits afresh.</summary>
    void ResetReminderCheck();
}
