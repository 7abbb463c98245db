using Quillet.Engine;

namespace Quillet.Shell;

/// <summary>Starts the game in a game context: "LoadingScene" is built and its loader begins on the next frame.</summary>
public static class QuilletGame
{
    /// <summary>
    /// Builds "LoadingScene" into <paramref name="context"/>; the platform layers must already be
    /// registered in it (<see cref="Platform.PlatformServices"/>).
    /// </summary>
    public static LoadingScene Start(GameContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        if (!context.TryGet<Platform.PlatformServices>(out _))
        {
            throw new InvalidOperationException("Register the platform layers (PlatformServices) before starting the game.");
        }

        // The record's serializer is first used in the middle of start-up; preparing it on another
        // thread while the window opens takes its first-use cost off the loading screen.
        _ = Task.Run(() => Data.RecordText.ReadDataModel(Data.RecordText.Write(new Data.DataModel())));
        Engine.Content.Json.UseGeneratedTypes(ContentJsonContext.Default);
        // So are a level's reader and the level model (level 1 for a new player, the reminders'
        // level for a returning one): a level is read and modelled once beside them, with a loader
        // of its own (a game's loader belongs to its thread).
        if (context.Resources.ContentRoot is { } root)
        {
            _ = Task.Run(() =>
            {
                var resources = new Engine.Content.ResourceLoader(root);
                if (LevelLoadHelper.LoadLevelData(resources, "English", GameMode.Progress, 1) is { } level)
                {
                    _ = new LevelFactory().Create(GameMode.Progress, "English", level, null, forceDisableCoins: true);
                }
            });
        }
        AccessibilityOptions.Apply(context);
        return LoadingScene.Build(context);
    }
}
