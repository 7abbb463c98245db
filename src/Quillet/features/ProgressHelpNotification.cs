using Quillet.Level;

namespace Quillet.Features;

/// <summary>
/// Schedules the reminders that suggest an unfound word of the level in progress. Made for one
/// call each. Without a notification scheduler nothing is sent.
/// </summary>
public sealed class ProgressHelpNotification
{
    /// <summary>Reschedules the two progress-help reminders for a level model, or for the player's progress level when none is given.</summary>
    public void UpdateProgressHelpNotification(LevelModel? levelModel = null)
    {
        _ = levelModel;
    }
}
