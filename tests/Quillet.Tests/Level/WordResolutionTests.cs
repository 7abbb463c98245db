/*
 * Tests the rules that decide what a swiped word does: matching it to a board or extra word,
 * revealing its cells, paying coins and completing words that cross it. Models come from
 * LevelFixtures, whose crossing words share cell objects, so revealing one word changes its
 * neighbours. In the crossing tests the order is fixed: mark the word found, reveal it, then ask
 * for completed crossings.
 */
using System.Globalization;
using Quillet.Level;

namespace Quillet.Tests.Level;

public sealed class WordResolutionTests
{
    /// <summary>
    /// The null rows cover a reordering, a prefix, an overlong word, a leading space that is not
    /// trimmed, and "act", which exists only as an extra word.
    /// </summary>
    [Theory]
    [InlineData("CAB", "cab")]
    [InlineData("Cab", "cab")]
    [InlineData("cot", "cot")]
    [InlineData("bac", null)]
    [InlineData("ca", null)]
    [InlineData("cabs", null)]
    [InlineData(" cab", null)]
    [InlineData("act", null)]
    public void FindBoardWordComparesWholeWordsIgnoringCase(string swiped, string? expected)
    {
        var model = LevelFixtures.Model(LevelFixtures.Crossing());

        Assert.Equal(expected, WordResolution.FindBoardWord(model, swiped)?.word);
    }

    [Fact]
    public void ExtraWordsAreMatchedInContentOrder()
    {
        var model = LevelFixtures.Model(LevelFixtures.Crossing());

        Assert.Same(model.otherWords[0], WordResolution.FindOtherWord(model, "ACT"));
        // "ant" is on the board as well, yet it is still returned here: this lookup does not
        // consult the board, so a caller that wants board words to win must try them first.
        Assert.Same(model.otherWords[1], WordResolution.FindOtherWord(model, "Ant"));
        Assert.Null(WordResolution.FindOtherWord(model, "cat"));
    }

    [Fact]
    public void CaseFollowsTheCurrentCulture()
    {
        var data = LevelFixtures.Pair();
        data.words[0].word = "iki";
        var model = LevelFixtures.Model(data);
        var previous = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo("tr-TR");
            Assert.NotNull(WordResolution.FindBoardWord(model, "İKİ"));
            Assert.Null(WordResolution.FindBoardWord(model, "IKI"));
        }
        finally
        {
            // Restored even when an assertion throws, so that the Turkish casing cannot leak into
            // other work on the same thread.
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void RevealWordPaysOnlyCoinCellsThatWereStillHidden()
    {
        var model = LevelFixtures.Model(LevelFixtures.Crossing());
        var cab = LevelFixtures.Word(model, "cab");
        foreach (var cell in cab.letters)
        {
            cell.SetCoins(true);
        }

        // The three coin cells now stand at hidden, hint and revealed. Only the hidden one may
        // pay, though all three must end up revealed.
        cab.letters[1].SetState(LetterState.Hint);
        cab.letters[2].SetState(LetterState.Revealed);

        var paid = WordResolution.RevealWord(GameMode.Progress, cab);

        Assert.Equal([cab.letters[0]], paid);
        Assert.All(cab.letters, c => Assert.Equal(LetterState.Revealed, c.GetState()));
    }

    [Theory]
    [InlineData(GameMode.Repeat)]
    [InlineData(GameMode.Daily)]
    public void RevealWordPaysNoCoinsOutsideProgress(GameMode mode)
    {
        var model = LevelFixtures.Model(LevelFixtures.Crossing(), mode);
        var cab = LevelFixtures.Word(model, "cab");
        cab.letters[0].SetCoins(true);

        Assert.Empty(WordResolution.RevealWord(mode, cab));
        Assert.Equal(LetterState.Revealed, cab.letters[0].GetState());
    }

    [Fact]
    public void TheLastDownWordCompletesTheWordAcross()
    {
        var model = LevelFixtures.Model(LevelFixtures.Crossing());
        foreach (var name in new[] { "cot", "ant" })
        {
            var word = LevelFixtures.Word(model, name);
            // Set by hand because the completion step skips words already found; it would
            // otherwise have "cot" itself to report, and not just words finished through
            // crossings.
            word.found = true;
            WordResolution.RevealWord(GameMode.Progress, word);
            Assert.Empty(WordResolution.CompleteCrossingWords(model));
        }

        var bee = LevelFixtures.Word(model, "bee");
        bee.found = true;
        WordResolution.RevealWord(GameMode.Progress, bee);

        // This call also marks "cab" as found, so it must come before the two checks below, which
        // expect all four words found.
        Assert.Equal(["cab"], WordResolution.CompleteCrossingWords(model).Select(w => w.word));
        Assert.True(WordResolution.IsLevelComplete(model));
        Assert.Equal(4, WordResolution.CountFoundWords(model));
    }

    [Fact]
    public void AHintCellKeepsACrossingWordOpen()
    {
        var model = LevelFixtures.Model(LevelFixtures.Pair());
        var sat = LevelFixtures.Word(model, "sat");
        var sea = LevelFixtures.Word(model, "sea");
        // Once "sat" uncovers the shared S, "sea" has no hidden cell left. Its E is still only a
        // hint, and that alone keeps the word and the level open.
        sea.letters[1].SetState(LetterState.Hint);
        sea.letters[2].SetState(LetterState.Revealed);
        sat.found = true;
        WordResolution.RevealWord(GameMode.Progress, sat);

        Assert.Empty(WordResolution.CompleteCrossingWords(model));
        Assert.False(WordResolution.IsLevelComplete(model));
    }

    [Fact]
    public void ALevelWithoutBoardWordsIsComplete()
    {
        // With no words there is nothing left to find, so the answer is true and not an error.
        Assert.True(WordResolution.IsLevelComplete(new LevelModel()));
    }
}
