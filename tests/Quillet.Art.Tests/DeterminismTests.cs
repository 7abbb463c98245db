using Quillet.Art.Build;

namespace Quillet.Art.Tests;

/// <summary>Generated content is not kept in git, so a rebuild must give the same bytes.</summary>
[Collection("kit")]
public sealed class DeterminismTests(KitFixture kit)
{
    [Fact]
    public void A_second_build_of_a_sample_of_every_kind_gives_the_same_bytes()
    {
        // One of each painter and synthesiser, rebuilt on one thread while the fixture used all cores.
        string[] sample =
        [
            "Backgrounds/Progress/7", "Backgrounds/Progress/199", "Backgrounds/Daily/1",
            "Sprites/CoinStack", "Sprites/Quests/Level", "Sprites/GiftBoxes/GiftBox3", "Sprites/UI/Logo",
            "Sounds/selection4", "Sounds/giftReveal", "Ambient/Forest",
        ];
        var jobs = kit.Jobs.Where(j => sample.Contains(j.ResourcePath)).ToList();
        Assert.Equal(sample.Length, jobs.Count);
        var again = KitBuilder.Make(jobs, 1);
        foreach (var path in sample)
        {
            Assert.True(kit.Files[path].AsSpan().SequenceEqual(again[path]), $"{path} differs between builds");
        }
    }
}
