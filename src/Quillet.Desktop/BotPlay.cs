using Quillet.Engine.Hosting;

namespace Quillet.Desktop;

/// <summary>
/// "--headless --bot-play N": the player's own game (the real start-up, saver and device store)
/// plays N progress levels from the record's level through the wheel, as the kill test needs.
/// Each stored record is reported by the saver's log line "Record stored at level L".
/// </summary>
internal static class BotPlay
{
    private const int StartFrames = 20_000;

    /// <summary>Runs start-up, then the levels; 0 when every level was completed.</summary>
    public static int Run(HeadlessHost host, LoadingScene scene, int levels)
    {
        // The headless clock runs ahead of real time; the device store answers in real time.
        for (int frame = 0; frame < StartFrames && !scene.Loader.IsGameReady && scene.Loader.StartupError is null; frame++)
        {
            host.Step();
            Thread.Sleep(1);
        }

        if (!scene.Loader.IsGameReady)
        {
            Console.Error.WriteLine("bot: the game did not start: " + (scene.Loader.StartupError ?? "no answer"));
            return 1;
        }

        var bot = new LevelBot(host, host.Context.Find<GameScreen>()!, GameStateManager.Instance);
        for (int played = 0; played < levels; played++)
        {
            int level = DataManager.Instance.GetInventoryValue(InventoryType.Level);
            if (!bot.PlayLevel(level))
            {
                Console.Error.WriteLine($"bot: level {level} failed: {bot.LastFailure}");
                return 1;
            }
        }

        Console.Error.WriteLine($"bot: {levels} levels played");
        return 0;
    }
}
