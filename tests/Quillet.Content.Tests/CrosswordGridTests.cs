using Quillet.Content.Generation;

namespace Quillet.Content.Tests;

public sealed class CrosswordGridTests
{
    // STOP laid across row 0, columns 0-3.
    private static CrosswordGrid Grid()
    {
        var grid = new CrosswordGrid();
        grid.Add(new Placement("stop", 0, 0, true));
        return grid;
    }

    public static TheoryData<string, int, int, bool, int> Cases => new()
    {
        // word, col, row, horizontal, expected crossings (-1 = refused)
        { "top", 1, 0, false, 1 },    // down through T of STOP
        { "pot", 3, 0, false, 1 },    // down from P
        { "sat", 0, -1, false, -1 },  // would sit on S with A, wrong letter at the crossing
        { "tea", 1, 1, true, -1 },    // side by side under STOP
        { "pet", 4, 0, true, -1 },    // end to end with STOP: one run STOPPET
        { "spot", 0, 0, true, -1 },   // same way over the same cells
        { "tea", 5, 3, true, -1 },    // floating, not connected
        { "net", 1, 1, false, -1 },   // starts just below the T of STOP: one run TNET
        { "opt", 2, 0, false, 1 },    // O of STOP down
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Check_applies_the_layout_rules(string word, int col, int row, bool horizontal, int expected)
    {
        Assert.Equal(expected, Grid().Check(new Placement(word, col, row, horizontal)));
    }

    [Fact]
    public void A_cell_crossed_twice_cannot_take_a_third_word_and_neighbours_of_crossings_are_checked()
    {
        CrosswordGrid grid = Grid();
        grid.Add(new Placement("top", 1, 0, false)); // T(1,0) O(1,1) P(1,2)
        // Across through O of TOP at row 1 would run under S and O of STOP.
        Assert.Equal(-1, grid.Check(new Placement("pot", 0, 1, true)));
        // Across through P of TOP at row 2 is clear of STOP.
        Assert.Equal(1, grid.Check(new Placement("pot", 1, 2, true)));
        grid.Add(new Placement("pot", 1, 2, true));
        Assert.Equal(2, grid.Crossings);
        Assert.Equal((4, 3), (grid.Width, grid.Height));
    }
}
