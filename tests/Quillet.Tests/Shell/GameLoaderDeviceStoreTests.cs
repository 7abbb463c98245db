using Quillet.Data;
using Quillet.Engine.Content;
using Quillet.Engine.Hosting;
using Quillet.Level;
using Quillet.Platform;
using Quillet.Services;
using Quillet.Shell;
using Quillet.Tests.Level;

namespace Quillet.Tests.Shell;

/// <summary>Two runs of the game on the real local backend: what the first saves is what the second starts from.</summary>
public sealed class GameLoaderDeviceStoreTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("quillet-runs-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_record_saved_in_one_run_is_loaded_by_the_next_under_the_same_anonymous_id()
    {
        string content = Path.Combine(_folder, "content");
        string levels = Path.Combine(content, "Levels", "English", "Progress");
        Directory.CreateDirectory(levels);
        File.WriteAllText(Path.Combine(levels, "Level-1.json"), Json.Serialize(LevelFixtures.Crossing(1)));

        (string firstId, bool firstIntro) = Run(content, data =>
        {
            data.ForceAdd(new InventoryData(InventoryType.Level, 4));
            data.Save();
        });
        (string secondId, bool secondIntro) = Run(content, data => Assert.Equal(5, data.GetInventoryValue(InventoryType.Level)));

        Assert.Equal(firstId, secondId);
        Assert.False(firstIntro);
        Assert.True(secondIntro);
    }

    private (string UserId, bool IntroShown) Run(string content, Action<DataManager> play)
    {
        var host = new HeadlessHost(content, now: new DateTime(2026, 12, 30, 12, 0, 0));
        var platform = PlatformServices.CreateLocal(new UserDataFolder(Path.Combine(_folder, "data")), () => host.Clock.Now);
        host.Context.Set(platform);
        try
        {
            LoadingScene scene;
            using (host.MakeCurrent())
            {
                scene = QuilletGame.Start(host.Context);
            }

            // The device store answers on its own thread: give it real time between frames.
            for (int frame = 0; frame < 2000 && !scene.Loader.IsGameReady; frame++)
            {
                host.Step();
                Thread.Sleep(1);
            }

            Assert.True(scene.Loader.IsGameReady, string.Join("\n", host.LogCapture.Messages()));
            using (host.MakeCurrent())
            {
                play(DataManager.Instance);
                return (FirebaseAuthManager.Instance.GetUserId(), scene.Loader.IntroShown);
            }
        }
        finally
        {
            platform.Dispose();
        }
    }
}
