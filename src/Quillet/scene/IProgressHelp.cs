namespace Quillet.Scene;

/// <summary>The reminder notification about an unfinished level, brought up to date as the play is saved.</summary>
public interface IProgressHelp
{
    /// <summary>Updates the reminder for the level being played (or the saved one when null).</summary>
    void UpdateProgressHelpNotification(LevelModel? levelModel = null);
}
