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
        AccessibilityOptions.Apply(context);
        return LoadingScene.Build(context);
    }
}
