/*
 * Checks the pure calculations behind the game screens with plain numbers and no running scene:
 * the letter wheel, the board grid, reward flights, the results bar and the background pictures.
 * Each test calls a static method and compares the result with a value worked out by hand, within
 * a few decimals where floats are involved. The tests share no state, and those that need
 * randomness pass in a seeded `Random`, so they repeat exactly.
 */
using Quillet.Data;
using Quillet.Scene;
using Quillet.Text;

namespace Quillet.Tests.Scene;

public sealed class LayoutMathTests
{
    /// <summary>
    /// The scale is (visible width - 1.8) / 3.6, kept within 0 and 0.8. A width of 4.68 gives 2.88
    /// / 3.6 = 0.8, and 9 would give 2 without the clamp.
    /// </summary>
    [Theory]
    // orthographic size 5, aspect chosen to give the visible width in the comment
    [InlineData(1.8f, 0f)]      // exactly the wheel diameter's start: nothing left
    [InlineData(1.0f, 0f)]      // narrower than that: clamped at 0
    [InlineData(3.6f, 0.5f)]    // (3.6 − 1.8) / 3.6
    [InlineData(4.68f, 0.8f)]   // the upper clamp is reached
    [InlineData(9.0f, 0.8f)]
    public void WheelScaleFollowsVisibleWidth(float visibleWidth, float expected)
    {
        // visible width = 2 × 5 × (w / h)
        float scale = WheelLayout.CalculateScale(5f, visibleWidth * 100f, 1000f);
        Assert.Equal(expected, scale, 4);
    }

    /// <summary>
    /// Three letters are the base case. Seven are four more, which fits 5 - 4 × 0.33 = 3.68 for the
    /// scale and 4 × 0.033 = 0.132 for the distance.
    /// </summary>
    [Theory]
    [InlineData(3, 5f, 0f)]
    [InlineData(7, 3.68f, 0.132f)]
    public void ButtonsShrinkAndMoveOutWithMoreLetters(int count, float scale, float extraDistance)
    {
        Assert.Equal(scale, WheelLayout.ButtonScale(count), 4);
        Assert.Equal(1f + extraDistance, WheelLayout.SlotDistance(1f, count), 4);
    }

    [Fact]
    public void FirstSlotIsAtTheTopAndSlotsRunCounterClockwise()
    {
        var top = WheelLayout.SlotPosition(1f, 0, 4);
        var second = WheelLayout.SlotPosition(1f, 1, 4);
        Assert.Equal(0f, top.X, 4);
        Assert.Equal(1.033f, top.Y, 4);
        // Four letters put a slot at distance 1.033, so a quarter turn to the left lands just
        // beyond -1.
        Assert.True(second.X < -1f, "slot 1 of 4 lies to the left (counter-clockwise from the top)");
        Assert.Equal(0f, WheelLayout.SlotRotation(0, 4), 3);
        Assert.Equal(90f, WheelLayout.SlotRotation(1, 4), 3);
    }

    [Fact]
    public void SeededShuffleIsStableAndKeepsEveryItem()
    {
        int[] Shuffled(int seed)
        {
            var items = Enumerable.Range(0, 7).ToList();
            WheelLayout.Shuffle(items, new Random(seed));
            return [.. items];
        }
        Assert.Equal(Shuffled(12), Shuffled(12));
        Assert.Equal(Enumerable.Range(0, 7), Shuffled(12).Order());
        // One differing seed is enough. Seed 12 is itself in the range and matches, so asking that
        // all differ would fail.
        Assert.Contains(Enumerable.Range(1, 20), seed => !Shuffled(seed).SequenceEqual(Shuffled(12)));
    }

    [Fact]
    public void BoardCellScaleIsClampedAndCentredBetweenMarkers()
    {
        // cells span x 0..6 and y 0..4 on a screen 10 wide, board area from 4 down to −4
        var plain = BoardLayout.Compute(10f, 4f, -4f, 6, 4, counterAbove: false);
        // Seven columns would allow (10 - 0.25) / 7, about 1.39, so the upper limit of 1.15
        // decides. The arguments 6 and 4 are the highest cell indices, hence 7 and 5 cells below.
        Assert.Equal(1.15f, plain.CellScale, 4);
        Assert.Equal(0f, plain.BoardPosition.Y, 4);
        Assert.Equal(-1.15f * 7 / 2, plain.RootPosition.X, 4);
        Assert.Equal(-1.15f * 5 / 2, plain.RootPosition.Y, 4);

        var withCounter = BoardLayout.Compute(10f, 4f, -4f, 6, 4, counterAbove: true);
        // The counter takes space from the top only, so the centre moves by half of it: -0.125
        // stands for 0.25 of height.
        Assert.Equal(-0.125f, withCounter.BoardPosition.Y, 4);
    }

    [Fact]
    public void NarrowScreenLimitsTheCellsByWidth()
    {
        var layout = BoardLayout.Compute(5.625f, 4f, -1f, 6, 2, counterAbove: false);
        // Here (5.625 - 0.25) / 7 is about 0.77, below the limit of 1.15, so the width decides.
        Assert.Equal((5.625f - 0.25f) / 7, layout.CellScale, 4);
        // the grid's width is centred on the board's origin
        Assert.Equal(-layout.CellScale * 3.5f, layout.RootPosition.X, 4);
    }

    /// <summary>
    /// Coins get one icon each up to 30, and a negative amount gives none. Wisdom flies as a single
    /// icon even for 30.
    /// </summary>
    [Theory]
    [InlineData(InventoryType.Coin, 500, 30)]
    [InlineData(InventoryType.Coin, 7, 7)]
    [InlineData(InventoryType.Coin, 0, 0)]
    [InlineData(InventoryType.Coin, -3, 0)]
    [InlineData(InventoryType.Wisdom, 30, 1)]
    [InlineData(InventoryType.Hint, 2, 2)]
    public void FlightIconCounts(InventoryType type, int amount, int icons)
    {
        Assert.Equal(icons, RewardFlightPlan.IconCount(type, amount));
    }

    [Fact]
    public void SpreadStaysInItsRingAndVanishesForOneIcon()
    {
        var random = new Random(3);
        for (int i = 0; i < 200; i++)
        {
            // With a radius of 2 the offsets keep between 0.5 and 2 from the centre; the small
            // tolerance absorbs float rounding. A lone icon gets no offset at all.
            float length = RewardFlightPlan.SpreadOffset(random, 2f, 5).Length();
            Assert.InRange(length, 0.5f - 1e-4f, 2f + 1e-4f);
        }
        Assert.Equal(0f, RewardFlightPlan.SpreadOffset(random, 2f, 1).Length());
    }

    [Theory]
    // set of levels 16..25
    [InlineData(23, true, 0.7f, 0.8f, 2, ResultsProgress.PluralKey)]
    [InlineData(24, true, 0.8f, 0.9f, 1, ResultsProgress.SingularKey)]
    [InlineData(25, false, 0.9f, 1f, 0, ResultsProgress.SingularKey)]
    public void ResultsBarAndRemainingLine(int level, bool nextInSameSet, float start, float end, int remaining, string key)
    {
        // The set starts at 16 and has 10 levels. Level 23 moves the bar from (23 - 16) / 10 = 0.7
        // to 0.8 and leaves 25 - 23 = 2 levels.
        var p = ResultsProgress.Compute(level, 16, 10, nextInSameSet, 10);
        Assert.Equal(start, p.StartFraction, 4);
        Assert.Equal(end, p.EndFraction, 4);
        Assert.Equal(remaining, p.Remaining);
        Assert.Equal(key, p.RemainingKey);
    }

    [Fact]
    public void ResultsLineIsEmptyWhenTheNextLevelHasNoSet()
    {
        // Level 45 is the last of the 20 that start at 26, so the bar is full. The final 0 leaves
        // no line to show, unlike the 10 passed for level 25 above.
        var p = ResultsProgress.Compute(45, 26, 20, false, 0);
        Assert.Null(p.RemainingKey);
        Assert.Equal(1f, p.EndFraction);
    }

    [Fact]
    public void HomePictureChangesDailyAndRepeatsEveryTwelveDays()
    {
        long day = 20_000;
        var ids = BackgroundMath.MainBgIds;
        int i = ids.ToList().IndexOf(BackgroundMath.MainBackgroundId(day));
        // The remainder wraps the last picture round to the first, so the check holds wherever
        // `day` falls in the cycle.
        Assert.Equal(ids[(i + 1) % 12], BackgroundMath.MainBackgroundId(day + 1));
        Assert.Equal(BackgroundMath.MainBackgroundId(day), BackgroundMath.MainBackgroundId(day + 12));
    }

    /// <summary>
    /// The larger of the two ratios wins. At 450 × 1000 the view is 4.5 by 10 units: 10 / 10.24 is
    /// about 0.98 and 4.5 / 5.12 about 0.88, so the smaller one would leave a gap.
    /// </summary>
    [Theory]
    [InlineData(450f, 1000f, 10f / 10.24f)] // taller than the picture: height decides
    [InlineData(1280f, 720f, 2f * 5f * 1280f / 720f / 5.12f)] // wide: width decides
    public void BackgroundCoversTheView(float w, float h, float expected)
    {
        Assert.Equal(expected, BackgroundMath.CoverScale(5f, w, h), 3);
    }
}
