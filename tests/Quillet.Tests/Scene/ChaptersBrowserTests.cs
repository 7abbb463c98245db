/*
 * Drives the chapter browser and the level list of a set through real popups and clicks, checking
 * what is listed, what is locked and which mode a level starts in. Browser builds a game around
 * three fixed chapters and a player at a chosen level, and the tests derive the expected tile
 * marks from that level. Popups are animated, so a test settles the game after opening or clicking
 * before it reads any state. The last two tests place a single tile in the scene to check its
 * picture alone.
 */
using Quillet.Data;
using Quillet.Engine.Content;
using Quillet.Engine.Rendering;
using Quillet.Level;
using Quillet.Scene;
using Quillet.Tests.Level;
using Quillet.Tests.Shell;
using Quillet.Tests.Text;

namespace Quillet.Tests.Scene;

public sealed class ChaptersBrowserTests : IDisposable
{
    /// <summary>
    /// The language stops at level 250, inside the third chapter, which is what lets a test see a
    /// chapter left out. The title template gives texts such as "Levels 41-60".
    /// </summary>
    private readonly ContentFolder _content = new ContentFolder()
        .Put("LanguageCollection", TextFixtures.Languages(("English", 250)))
        .Put("Translations/Translation-English", TextFixtures.Translations("English", ("popup.chapters.set.title", "Levels [[levels]]")));

    public void Dispose() => _content.Dispose();

    /// <summary>Three chapters of 100 levels, each of five sets of 20; set ids count up from 101.</summary>
    private static ChapterCollection ThreeChapters()
    {
        var collection = new ChapterCollection();
        for (int c = 0; c < 3; c++)
        {
            var chapter = new ChapterData { chapterId = c + 1, chapterName = "C" + c };
            for (int s = 0; s < 5; s++)
            {
                // Sets are given only a size and a picture, and their level numbers follow from
                // their order. Ids run from 101 to 101 + 2 * 5 + 4 = 115.
                chapter.levelSets.Add(new LevelSetData { levelCount = 20, backgroundId = 101 + c * 5 + s });
            }

            collection.chapters.Add(chapter);
        }

        // Comes after the last chapter is added, so that what it computes covers the whole
        // collection.
        collection.ComputeCache();
        return collection;
    }

    /// <summary>
    /// The caller owns the returned game and must dispose it. Both popups are registered even when
    /// a test needs one, since pressing a set tile in the browser opens the detail popup.
    /// </summary>
    private (TestGame Game, ChaptersUI Chapters, LevelSetDetailUI Detail) Browser(int level)
    {
        var record = new DataModel { language = "English" };
        record.SetInventoryValue(InventoryType.Level, level);
        var game = new TestGame(_content.Root, record).WithShell();
        // Replaces the chapters before the popups exist, so the rows they build come from the
        // three fixed chapters.
        game.Host.Context.Find<ChapterManager>()!.SetCollection(ThreeChapters());
        var chapters = game.Popups!.Register(new ChaptersUI());
        var detail = game.Popups.Register(new LevelSetDetailUI());
        game.Host.Step();
        return (game, chapters, detail);
    }

    /// <summary>
    /// Sums up a tile as text: "medal" for finished, an empty text for the current one and "lock
    /// inert" for one still ahead. Whole rows can then be compared at once.
    /// </summary>
    private static string Marks(ChaptersUILevelSetItem tile) =>
        (tile.lockIcon.Active ? "lock" : "") + (tile.medalIcon.Active ? "medal" : "") + (tile.button.Interactable ? "" : " inert");

    [Fact]
    public void Only_content_of_the_language_is_listed_and_tiles_show_progress()
    {
        var (game, chapters, _) = Browser(57);
        using (game)
        {
            game.Popups!.AnimateShowPopup(chapters, null);
            game.Settle();

            Assert.Equal(["Levels 1-100", "Levels 101-200"], chapters.items.Select(r => r.title.Text));
            // The language ends at 250, so the third chapter (201-300) is left out altogether.
            Assert.All(chapters.items, row => Assert.Equal(5, row.levelSetItems.Count));
            // The fifth set of the second chapter starts after four sets of 20: 101 + 80 = 181.
            Assert.Equal(181, chapters.items[1].levelSetItems[^1].LevelSetData!.startLevelNo);

            var first = chapters.items[0].levelSetItems;
            // Level 57 lies in the third set, 41-60. The sets 1-20 and 21-40 are finished, while
            // 61-80 and 81-100 have not been reached.
            Assert.Equal(["medal", "medal", "", "lock inert", "lock inert"], first.Select(Marks));
            Assert.True(first[3].isLocked);
            Assert.Equal(ChaptersProgress.LockedTint, first[3].ButtonImage.Color);
            Assert.Equal(Quillet.Engine.Color.White, first[2].ButtonImage.Color);
            // Number labels belong to level tiles; the same tile class hides them when it stands
            // for a set.
            Assert.All(first, tile => Assert.False(tile.levelNoText.Active));

            // The second chapter is still wholly ahead of level 57.
            Assert.Equal(Quillet.Ui.ShellStyle.Ink, chapters.items[0].title.Color);
            Assert.Equal(ChaptersProgress.LockedTint, chapters.items[1].title.Color);
        }
    }

    [Fact]
    public void Reopening_the_browser_reuses_its_rows_instead_of_stacking_them()
    {
        var (game, chapters, _) = Browser(57);
        using (game)
        {
            // Two rounds are needed because the first opening has no old rows to reuse or leave
            // behind.
            for (int i = 0; i < 2; i++)
            {
                game.Popups!.AnimateShowPopup(chapters, null);
                game.Settle();
                game.Host.Click(chapters.backButton);
                game.Settle();
            }

            Assert.False(game.Popups!.IsPopupVisible(chapters));
            // Counts active rows only, so spare rows may stay in the tree as long as they are
            // hidden. Stacking would give four.
            Assert.Equal(2, chapters.chapterItemRoot.Children.Count(n => n.Active));
            // Closing has to remove the button's handler; otherwise a later opening would add a
            // second one and a single press would act twice.
            Assert.Equal(0, chapters.backButton.ListenerCount);
        }
    }

    [Fact]
    public void A_set_opens_its_levels_and_a_level_starts_in_the_mode_its_progress_calls_for()
    {
        var (game, chapters, detail) = Browser(57);
        using (game)
        {
            for (int levelNo = 41; levelNo <= 60; levelNo++)
            {
                _content.Put("Levels/English/Progress/Level-" + levelNo, LevelFixtures.Crossing(levelNo));
            }

            game.Popups!.AnimateShowPopup(chapters, null);
            game.Settle();
            // Index 2 is the set 41-60, the one that holds the player's level and so shows all
            // three kinds of level tile.
            game.Host.Click(chapters.items[0].levelSetItems[2].button);
            game.Settle();

            Assert.True(game.Popups.IsPopupVisible(detail));
            // The browser stays open underneath, so closing the level list can lead back to it.
            Assert.True(game.Popups.IsPopupVisible(chapters));
            Assert.Equal("Levels 41-60", detail.title.Text);
            Assert.Equal(Enumerable.Range(41, 20), detail.items.Select(t => t.LevelNo));
            // Tile index is level number minus 41: indexes 0 to 15 are the finished levels 41-56,
            // 16 is the current level 57, and 17 to 19 are the locked levels 58-60.
            Assert.All(detail.items.Take(16), t => Assert.Equal("medal", Marks(t)));
            Assert.Equal("", Marks(detail.items[16]));
            Assert.All(detail.items.Skip(17), t => Assert.Equal("lock inert", Marks(t)));
            Assert.False(detail.items[17].levelNoText.Active);
            Assert.Equal("57", detail.items[16].levelNoText.Text);

            // A locked level cannot be pressed.
            game.Host.Click(detail.items[18].button);
            game.Settle();
            Assert.True(game.Popups.IsPopupVisible(detail));

            // Level 41 is behind the player's 57, so it starts as a repeat. Reaching play must
            // also have closed both popups.
            game.Host.Click(detail.items[0].button);
            Assert.True(game.Host.StepUntil(() => game.State!.GetState() == GameState.Playing));
            Assert.False(game.Popups.IsAnyPopupVisible());
            Assert.Equal((GameMode.Repeat, 41), (game.State!.GetLevelModel()!.gameMode, game.State.GetLevelModel()!.levelNo));
        }
    }

    [Fact]
    public void The_current_level_starts_in_progress_mode()
    {
        var (game, _, detail) = Browser(57);
        using (game)
        {
            _content.Put("Levels/English/Progress/Level-57", LevelFixtures.Crossing(57));
            // Hands the set over directly instead of going through the browser, so Init has to
            // come before the popup is shown. Index 16 is again 57 - 41.
            detail.Init(game.Host.Context.Find<ChapterManager>()!.GetLevelSet(GameMode.Progress, 57));
            game.Popups!.AnimateShowPopup(detail, null);
            game.Settle();

            game.Host.Click(detail.items[16].button);
            Assert.True(game.Host.StepUntil(() => game.State!.GetState() == GameState.Playing));
            Assert.Equal((GameMode.Progress, 57), (game.State!.GetLevelModel()!.gameMode, game.State.GetLevelModel()!.levelNo));
        }
    }

    /// <summary>
    /// The tile tries the picture named by its id first, then the one a hundred lower, 105 - 100 =
    /// 5. With neither present it hides the image.
    /// </summary>
    [Theory]
    [InlineData(105, "105", "105")]
    [InlineData(105, "5", "5")]
    [InlineData(105, "", null)]
    public void A_set_thumbnail_falls_back_to_the_id_less_one_hundred(int backgroundId, string available, string? shown)
    {
        // A player at level 300 is far past the set 1-20, so locking plays no part in the result.
        var (game, _, _) = Browser(300);
        using (game)
        {
            var pictures = new Dictionary<string, Texture>();
            if (available.Length > 0)
            {
                // Only the named picture exists; other names give null from the lookup, which is
                // how the tile learns that a picture is missing.
                pictures[available] = new Texture(available, 4, 8);
            }

            var tile = game.Host.Context.Scene.AddChild(new ChaptersUILevelSetItem(ChaptersUILevelSetItem.SetTileSize)
            {
                bgThumbnailAtlas = name => pictures.GetValueOrDefault(name),
            });
            // The picture lookup is already in place at this point, since Init uses it to choose
            // the image.
            tile.Init(new LevelSetData { backgroundId = backgroundId, startLevelNo = 1, endLevelNo = 20 });

            Assert.Equal(shown, tile.bgImage.Texture?.FilePath);
            Assert.Equal(shown is not null, tile.bgImage.Active);
        }
    }

    [Fact]
    public void A_locked_set_shows_its_picture_dimmed_under_the_lock()
    {
        var (game, _, _) = Browser(10);
        using (game)
        {
            var tile = game.Host.Context.Scene.AddChild(new ChaptersUILevelSetItem(ChaptersUILevelSetItem.SetTileSize)
            {
                bgThumbnailAtlas = name => new Texture(name, 4, 8),
            });
            // The set starts at 21 and the player is at level 10, so it is locked. Its picture is
            // found under its own id, 7, without the fallback.
            tile.Init(new LevelSetData { backgroundId = 7, startLevelNo = 21, endLevelNo = 40 });

            Assert.True(tile.isLocked);
            Assert.True(tile.lockIcon.Active);
            Assert.True(tile.bgImage.Active);
            Assert.Equal("7", tile.bgImage.Texture?.FilePath);
            // The picture has its own locked tint, separate from the LockedTint used for the
            // tile's button and the chapter titles.
            Assert.Equal(ChaptersProgress.LockedThumbnailTint, tile.bgImage.Color);
            Assert.False(tile.button.Interactable);
        }
    }
}
