/*
 * Runs the game screen without a display to check which background is shown, when it fades, how
 * dark mode tints it and which sounds play. Tests step the host by half a second to let a fade
 * finish before they look at the result. Pictures and levels are added before the level starts,
 * because starting it is what loads them.
 */
using Quillet.Data;
using Quillet.Level;
using Quillet.Text;

namespace Quillet.Tests.Scene;

public sealed class BackgroundAndSoundTests
{
    /// <summary>
    /// The player's current level is kept as an inventory value, so it is set through the
    /// inventory.
    /// </summary>
    private static DataModel RecordAtLevel(int level)
    {
        var record = new DataModel { language = "English" };
        record.SetInventoryValue(InventoryType.Level, level);
        return record;
    }

    [Fact]
    public void ALevelShowsItsSetPictureOrTheOneAHundredBelow()
    {
        // Level 30 lies in the set with backgroundId 5; only picture 5 − 100 = −95 exists.
        using var game = new SceneTestGame(RecordAtLevel(30));
        game.AddPicture("Backgrounds/Progress/-95");
        game.AddLevel(SceneFixtures.Pair(30));
        game.Start(30);
        game.Host.StepSeconds(0.5f);
        var picture = game.Screen.Background.backgroundRenderer.Texture;
        Assert.NotNull(picture);
        Assert.EndsWith("-95.png", picture.FilePath, StringComparison.Ordinal);
    }

    [Fact]
    public void TheSameLevelAgainKeepsItsPictureButComingBackFromHomeFadesAgain()
    {
        using var game = new SceneTestGame(RecordAtLevel(30));
        var background = game.Screen.Background;
        int done = 0;
        background.SetLevelBackground(GameMode.Progress, 30, () => done++);
        Assert.True(background.IsChanging);
        game.Host.StepSeconds(0.5f);
        Assert.Equal(1, done);

        // Asking for the level already shown starts no fade and does not call the callback, so
        // done stays at 1. A caller must not wait for it in this case.
        background.SetLevelBackground(GameMode.Progress, 30, () => done++);
        Assert.False(background.IsChanging);
        game.Host.StepSeconds(0.5f);
        Assert.Equal(1, done);

        // Going to the main background and back makes two real changes, which take done from 1 to
        // 3.
        background.SetMainBackground(() => done++);
        game.Host.StepSeconds(0.5f);
        background.SetLevelBackground(GameMode.Progress, 30, () => done++);
        Assert.True(background.IsChanging);
        game.Host.StepSeconds(0.5f);
        Assert.Equal(3, done);
    }

    [Fact]
    public void DarkModeDimsThePicture()
    {
        using var game = new SceneTestGame();
        var background = game.Screen.Background;
        background.SetDarkModeOn();
        Assert.Equal(0.75f, background.NormalColor.R, 3);
        background.SetDarkModeOff();
        Assert.Equal(1f, background.NormalColor.R, 3);
    }

    /// <summary>
    /// Stages outside 1 to 10 use the tenth clip, and that includes 0 as well as 12.
    /// </summary>
    [Theory]
    [InlineData(1, "selection1")]
    [InlineData(9, "selection9")]
    [InlineData(10, "selection10")]
    [InlineData(12, "selection10")]
    [InlineData(0, "selection10")]
    public void SelectionSoundsClimbToTheTenth(int stage, string clip)
    {
        Assert.Equal(clip, AudioManager.SelectionClipName(stage));
    }

    [Fact]
    public void WithSoundOffNoEffectPlaysWhileTheWheelStillWorks()
    {
        using var game = new SceneTestGame(RecordAtLevel(30));
        game.AddLevel(SceneFixtures.Pair(30));
        game.Start(30);
        game.Host.Context.Preferences.SetInt(AudioManager.SoundKey, 0);
        // Starting the level may already have played sounds, so the list is emptied to leave only
        // what the swipe adds.
        game.Audio.Played.Clear();
        game.SwipeWord("SEAT");
        Assert.Empty(game.Audio.Played);
        Assert.True(game.Flow.GetLevelModel()!.words[0].found);

        game.Host.Context.Preferences.SetInt(AudioManager.SoundKey, 1);
        game.SwipeWord("SET");
        // One rising clip for each of the three letters, then the extra-word sound. The preference
        // takes effect on the next sound without a restart.
        Assert.Equal(["selection1", "selection2", "selection3", "otherFound"], game.Audio.Played);
    }
}
