/*
 * Pins down Utils.Shuffle: it returns a new list, leaves its input as it was, and with a seed
 * gives an order that can be recomputed. Without a seed the order is expected to vary between
 * calls.
 */
using Quillet.Text;

namespace Quillet.Tests.Text;

public sealed class ShuffleTests
{
    [Fact]
    public void Seeded_shuffle_is_repeatable_keeps_the_items_and_leaves_the_input_alone()
    {
        List<int> input = [.. Enumerable.Range(0, 40)];
        List<int> first = Utils.Shuffle(input, 1234);
        List<int> second = Utils.Shuffle(input, 1234);
        List<int> other = Utils.Shuffle(input, 99);

        Assert.Equal(first, second);
        Assert.NotEqual(first, other);
        Assert.NotEqual(input, first);
        // Order sorts without changing the shuffled list; equality with the ascending input proves
        // that nothing was lost or doubled.
        Assert.Equal(input, first.Order());
        Assert.Equal(Enumerable.Range(0, 40), input);
        Assert.NotSame(input, first);
    }

    [Fact]
    public void Seeded_shuffle_follows_the_documented_exchange_order()
    {
        // k runs from the count down to 2; j is drawn in 0..k-1 from a generator with that seed.
        var random = new Random(7);
        // Five items take four draws, from Next(5) down to Next(2); each draw depends on the ones
        // before it.
        char[] expected = ['a', 'b', 'c', 'd', 'e'];
        for (int k = expected.Length; k >= 2; k--)
        {
            int j = random.Next(k);
            (expected[j], expected[k - 1]) = (expected[k - 1], expected[j]);
        }

        Assert.Equal(expected, Utils.Shuffle(['a', 'b', 'c', 'd', 'e'], 7));
    }

    [Fact]
    public void Empty_and_single_lists_come_back_equal()
    {
        Assert.Empty(Utils.Shuffle(new List<string>()));
        Assert.Equal(["only"], Utils.Shuffle(new List<string> { "only" }));
        Assert.Equal(["only"], Utils.Shuffle(new List<string> { "only" }, 5));
    }

    [Fact]
    public void Unseeded_shuffle_varies_between_calls()
    {
        List<int> input = [.. Enumerable.Range(0, 20)];
        // Orders are compared as joined strings; five shuffles of twenty items agreeing by chance
        // is next to impossible.
        var orders = Enumerable.Range(0, 5).Select(_ => string.Join(",", Utils.Shuffle(input))).ToHashSet();
        Assert.True(orders.Count > 1);
    }
}
