/*
 * Checks how LevelFactory turns level content and an optional saved play into a LevelModel:
 * crossing cells, coins, restored progress and refusal of bad content. Most tests build a
 * LevelData with the small helpers, pass it through Create and inspect the words, letters and
 * extra words of the result. The expected values depend on the exact coordinates in the helpers,
 * where y falls as a vertical word runs down, so moving a word changes which cells are shared and
 * their order in the list. A few tests skip the factory and call the word, letter or level model
 * directly.
 */
using Quillet.Data;
using Quillet.Level;

namespace Quillet.Tests.Level;

public sealed class LevelFactoryTests
{
    /// <summary>
    /// One instance serves the whole class, so results hold only while Create carries nothing over
    /// from one call to the next.
    /// </summary>
    private static readonly LevelFactory Factory = new();

    private static WordData Word(string word, int x, int y, WordDirection direction = WordDirection.Horizontal) =>
        new() { word = word, startPosition = new GridPosition(x, y), direction = direction };

    // SEA across the top; EAST down from the E of SEA; TEA across through the T of EAST.
    private static LevelData Crossing(int levelNo = 1) => new()
    {
        levelNo = levelNo,
        version = 3,
        words = [Word("SEA", 0, 3), Word("EAST", 1, 3, WordDirection.Vertical), Word("TEA", 1, 0)],
        otherWords = ["SET", "sat", "EATS"],
    };

    // Five words of lengths 3, 6, 4, 5, 4 on separate rows (no crossings).
    private static LevelData FiveWords(int levelNo) => new()
    {
        levelNo = levelNo,
        words = [Word("CAT", 0, 0), Word("ANIMAL", 0, 2), Word("LION", 0, 4), Word("TIGER", 0, 6), Word("BEAR", 0, 8)],
    };

    private static LevelModel Create(LevelData data, PlayData? playData = null, GameMode mode = GameMode.Progress, bool forceDisableCoins = false) =>
        Factory.Create(mode, "English", data, playData, forceDisableCoins);

    /// <summary>
    /// Cells are listed word by word, and a crossing cell keeps the place it got from the earlier
    /// word. EAST therefore adds only (1, 2), (1, 1) and (1, 0), and TEA adds only (2, 0) and (3,
    /// 0).
    /// </summary>
    [Fact]
    public void CrossingWordsShareOneCellListedOnceInFirstAppearanceOrder()
    {
        LevelModel model = Create(Crossing());

        Assert.Equal("English", model.language);
        Assert.Equal(3, model.version);
        Assert.Equal(0, model.wisdom);
        WordModel sea = model.words[0], east = model.words[1], tea = model.words[2];
        // Assert.Same matters here: two equal but separate cells would pass a value check, yet
        // revealing one would leave the crossing word unchanged.
        Assert.Same(sea.letters[1], east.letters[0]);
        Assert.Same(east.letters[3], tea.letters[0]);
        Assert.Equal([sea, east], sea.letters[1].words);
        Assert.Equal([east, tea], tea.letters[0].words);

        // 3 + 4 + 3 letters, two of them shared.
        Assert.Equal(8, model.letters.Count);
        Assert.Equal(
            ["(0, 3)", "(1, 3)", "(2, 3)", "(1, 2)", "(1, 1)", "(1, 0)", "(2, 0)", "(3, 0)"],
            model.letters.Select(c => c.position.ToString()));
        Assert.All(model.words, w => Assert.Equal(w.word.Length, w.letters.Count));
        Assert.All(model.letters, c => Assert.Equal(LetterState.Hidden, c.GetState()));
        Assert.Equal(["SET", "sat", "EATS"], model.otherWords.Select(o => o.word));
        Assert.All(model.otherWords, o => Assert.False(o.found));
    }

    [Fact]
    public void CrossingCellKeepsTheLetterOfTheFirstWordLaid()
    {
        // "ab" puts b on (1, 0), where the vertical "xy" wants its x. The two words disagree on
        // purpose, to show that the later word takes over the existing cell, letter included.
        var data = new LevelData { words = [Word("ab", 0, 0), Word("xy", 1, 0, WordDirection.Vertical)] };

        LevelModel model = Create(data);

        Assert.Equal('b', model.words[1].letters[0].letter);
        Assert.Equal('y', model.words[1].letters[1].letter);
    }

    [Fact]
    public void VerticalWordRunsDownwards()
    {
        // Built without the factory, so the cells come back with empty word lists; in a
        // factory-made model they are linked to their words.
        var word = new WordModel { word = "WORD", startPosition = new GridPosition(2, 5), direction = WordDirection.Vertical };

        List<LetterModel> cells = word.CreateLetterModels();

        Assert.Equal([new GridPosition(2, 5), new GridPosition(2, 4), new GridPosition(2, 3), new GridPosition(2, 2)], cells.Select(c => c.position));
        Assert.Equal("WORD", new string([.. cells.Select(c => c.letter)]));
        Assert.All(cells, c => Assert.Empty(c.words));
    }

    /// <summary>
    /// Columns are level number, mode, forceDisableCoins and whether coins are expected. Level 6
    /// divides by three just as 9, 12 and 15 do but gets no coins, so divisibility alone does not
    /// decide. The last three rows take level 12, which does qualify, and switch coins off by mode
    /// or by the flag.
    /// </summary>
    public static TheoryData<int, GameMode, bool, bool> CoinCases => new()
    {
        { 9, GameMode.Progress, false, true },
        { 12, GameMode.Progress, false, true },
        { 15, GameMode.Progress, false, true },
        { 8, GameMode.Progress, false, false },
        { 10, GameMode.Progress, false, false },
        { 11, GameMode.Progress, false, false },
        { 6, GameMode.Progress, false, false },
        { 12, GameMode.Repeat, false, false },
        { 12, GameMode.Daily, false, false },
        { 12, GameMode.Progress, true, false },
    };

    [Theory]
    [MemberData(nameof(CoinCases))]
    public void CoinLevelsSortLongestFirstAndCoverTheFourthWord(int levelNo, GameMode mode, bool forceDisableCoins, bool expectCoins)
    {
        LevelModel model = Create(FiveWords(levelNo), mode: mode, forceDisableCoins: forceDisableCoins);

        if (expectCoins)
        {
            // Sorted lengths 6, 5, 4, 4, 3: index 3 is the later of the two 4-letter words.
            Assert.Equal(["ANIMAL", "TIGER", "LION", "BEAR", "CAT"], model.words.Select(w => w.word));
            // Reading words[0] is enough to name a cell's owner because FiveWords has no
            // crossings. Comparing the two filtered lists proves both that BEAR is fully covered
            // and that no other cell has a coin.
            Assert.Equal(
                model.letters.Where(c => c.words[0].word == "BEAR"),
                model.letters.Where(c => c.hasCoin));
        }
        else
        {
            // Without coins the content order must stay, so the sort belongs to the coin rule and
            // is not a general step.
            Assert.Equal(["CAT", "ANIMAL", "LION", "TIGER", "BEAR"], model.words.Select(w => w.word));
            Assert.DoesNotContain(model.letters, c => c.hasCoin);
        }
    }

    [Fact]
    public void CoinCellSharedWithAnotherWordIsOneCellWithOneCoin()
    {
        // The fourth longest word, "ear", crosses "bread" at its E.
        var data = new LevelData
        {
            levelNo = 12,
            words = [Word("bread", 0, 5), Word("ear", 2, 5, WordDirection.Vertical), Word("loaf", 0, 0), Word("bun", 0, 2), Word("milk", 6, 0)],
        };

        // Sorting by length gives bread, loaf, milk, ear, bun. "ear" reaches index 3 only because
        // words of equal length keep their content order and it is listed before "bun".
        LevelModel model = Create(data);

        Assert.Equal("ear", model.words[3].word);
        List<LetterModel> coins = [.. model.letters.Where(c => c.hasCoin)];
        // Three coins for the three letters of "ear": the E at (2, 5) also belongs to "bread" but
        // is a single cell, so it is counted once.
        Assert.Equal(3, coins.Count);
        LetterModel shared = Assert.Single(coins, c => c.words.Count == 2);
        Assert.Equal(new GridPosition(2, 5), shared.position);
    }

    [Fact]
    public void ThreeWordCoinLevelGetsNoCoinsAndKeepsContentOrder()
    {
        // Level 12 qualifies for coins, but with three words there is no index 3 to cover. A sort
        // would have put EAST first, so the order check shows that it was skipped too.
        LevelModel model = Create(Crossing(levelNo: 12));

        Assert.Equal(["SEA", "EAST", "TEA"], model.words.Select(w => w.word));
        Assert.DoesNotContain(model.letters, c => c.hasCoin);
    }

    [Fact]
    public void PlayStateOfAnotherLevelIsIgnored()
    {
        // The cell and the extra word would both match the level 15 content, and only levelNo
        // differs. If that check were dropped, the S would come back revealed, SET found and
        // wisdom 5.
        var playData = new PlayData
        {
            levelNo = 14,
            letters = [new LetterModel(new GridPosition(0, 3), 'S', LetterState.Revealed)],
            otherWords = [new OtherWordModel("SET", true)],
            wisdom = 5,
        };

        LevelModel model = Create(Crossing(levelNo: 15), playData);

        Assert.All(model.letters, c => Assert.Equal(LetterState.Hidden, c.GetState()));
        Assert.DoesNotContain(model.words, w => w.found);
        Assert.DoesNotContain(model.otherWords, o => o.found);
        Assert.Equal(0, model.wisdom);
    }

    [Fact]
    public void RestoreAppliesStatesAndMarksWordsCompletedThroughCrossings()
    {
        // SEA and TEA revealed; EAST's cells are then all revealed but its middle (1, 2) is only a hint,
        // so EAST stays unfound. Saved cells off the board and unknown extra words are skipped.
        var playData = new PlayData
        {
            levelNo = 4,
            letters =
            [
                Cell(0, 3, LetterState.Revealed), Cell(1, 3, LetterState.Revealed), Cell(2, 3, LetterState.Revealed),
                Cell(1, 2, LetterState.Hint), Cell(1, 1, LetterState.Revealed),
                Cell(1, 0, LetterState.Revealed), Cell(2, 0, LetterState.Revealed), Cell(3, 0, LetterState.Revealed),
                Cell(9, 9, LetterState.Revealed),
            ],
            otherWords = [new OtherWordModel("SAT", true), new OtherWordModel("EATS", true), new OtherWordModel("GONE", true)],
            wisdom = 2,
        };

        // The saved cells all carry '?' as their letter and still take effect, so restoring goes
        // by position and does not need the letter to agree.
        LevelModel model = Create(Crossing(levelNo: 4), playData);

        Assert.Equal([true, false, true], model.words.Select(w => w.found));
        // Index 3 is (1, 2) in the model's first-appearance order. It is also index 3 in the saved
        // list above, which lets the later step replace that same cell.
        Assert.Equal(LetterState.Hint, model.letters[3].GetState());
        // Extra words match by exact case when restored: the saved "SAT" does not mark the
        // content's "sat", while "EATS" does. SET was not saved and stays unfound.
        Assert.Equal([false, false, true], model.otherWords.Select(o => o.found));
        Assert.Equal(2, model.wisdom);

        // Revealing the hint cell completes EAST through the saved state alone.
        playData.letters[3] = Cell(1, 2, LetterState.Revealed);
        Assert.True(Create(Crossing(levelNo: 4), playData).words[1].found);
    }

    [Fact]
    public void CoinsComeFromTheRuleNotFromThePlayState()
    {
        // The saved coin sits on the C of CAT, outside the fourth longest word. The result must
        // have just the four coins of BEAR, so the saved flag is dropped and not added to them.
        var coinCell = new LetterModel(new GridPosition(0, 0), 'C', LetterState.Hidden) { hasCoin = true };
        var playData = new PlayData { levelNo = 12, letters = [coinCell] };

        LevelModel model = Create(FiveWords(12), playData);

        Assert.Equal(4, model.letters.Count(c => c.hasCoin));
        Assert.False(model.letters.Single(c => c.position == new GridPosition(0, 0)).hasCoin);
    }

    [Theory]
    [InlineData("")]
    [InlineData(null)]
    public void EmptyBoardWordIsRefusedNamingTheLevel(string? word)
    {
        // A valid first word shows that the check reaches later entries. The level number has to
        // be in the message so that the broken content can be found.
        var data = new LevelData { levelNo = 31, words = [Word("CAT", 0, 0), new WordData { word = word! }] };

        RecordFormatException e = Assert.Throws<RecordFormatException>(() => Create(data));
        Assert.Contains("Level 31", e.Message);
    }

    [Fact]
    public void LevelContentReadsFromItsTextForm()
    {
        const string text = "{\"levelNo\":0,\"words\":[{\"word\":\"SEA\",\"startPosition\":{\"x\":0,\"y\":3},\"direction\":0},"
            + "{\"word\":\"EAST\",\"startPosition\":{\"x\":1,\"y\":3},\"direction\":1}],\"otherWords\":[\"SET\"],\"version\":2,\"extra\":true}";

        LevelData data = RecordText.ReadLevelData(text);

        // The round trip pins property names, their order and the numeric directions, and shows
        // that an unknown property is dropped on reading instead of causing a failure.
        Assert.Equal(text.Replace(",\"extra\":true", "", StringComparison.Ordinal), RecordText.Write(data));
        LevelModel model = Create(data);
        // SEA and EAST can meet at (1, 3) only if 0 was read as horizontal and 1 as vertical.
        Assert.Same(model.words[0].letters[1], model.words[1].letters[0]);
    }

    [Fact]
    public void FoundRatiosCountHintsAsUncovered()
    {
        LevelModel model = Create(Crossing());
        WordModel east = model.words[1];
        east.letters[1].SetState(LetterState.Hint);
        east.letters[2].SetState(LetterState.Revealed);

        // One hint and one revealed cell out of four letters give 2 / 4 = 0.5.
        Assert.Equal(0.5f, east.GetFoundRatio());
        Assert.Equal(0f, model.words[0].GetFoundRatio());
        // The E of SEA lies on SEA (0) and EAST (0.5); the S lies on SEA only.
        Assert.Equal(0.5f, model.words[0].letters[1].GetMaxFoundRatio());
        Assert.Equal(0f, model.words[0].letters[0].GetMaxFoundRatio());
        // A letter that lies on no word has no ratio to take the maximum of, and must give 0 even
        // when revealed.
        Assert.Equal(0f, new LetterModel(default, 'x', LetterState.Revealed).GetMaxFoundRatio());
    }

    [Fact]
    public void LongestWordPrefersTheEarlierOfEqualLength()
    {
        var data = new LevelData { words = [Word("SEA", 0, 0), Word("EAST", 0, 2)], otherWords = ["SEAT", "SEATS"] };
        LevelModel model = Create(data);
        Assert.Equal("SEATS", model.GetLongestWord());

        // With SEATS gone, EAST and SEAT tie at four letters, and the board word wins because
        // board words are considered before extra words.
        model.otherWords.RemoveAt(1);
        Assert.Equal("EAST", model.GetLongestWord());
        Assert.Equal("", new LevelModel().GetLongestWord());
    }

    /// <summary>
    /// The '?' is a filler letter, usable because restoring looks at position and state.
    /// </summary>
    private static LetterModel Cell(int x, int y, LetterState state) => new(new GridPosition(x, y), '?', state);
}
