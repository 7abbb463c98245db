using Quillet.Data;

namespace Quillet.Boosters;

/// <summary>A booster the idle reminder may point at, with its priority.</summary>
public sealed class ReminderTuple
{
    /// <summary>The booster: <c>Hint</c>, <c>MultipleHint</c> or <c>Dart</c>.</summary>
    public InventoryType type;

    /// <summary>Priority; the highest is reminded.</summary>
    public int score;

    /// <summary>A candidate of the given type and score.</summary>
    public ReminderTuple(InventoryType type, int score)
    {
        this.type = type;
        this.score = score;
    }

    /// <summary>
    /// The score of a booster whose tutorial is complete: boosters in stock come before empty
    /// ones, and among each group the multiple hint before the dart before the hint.
    /// </summary>
    public static int Score(InventoryType type, int stock)
    {
        var rank = type switch
        {
            InventoryType.Hint => 1,
            InventoryType.Dart => 2,
            InventoryType.MultipleHint => 3,
            _ => 0,
        };
        return stock > 0 ? rank * 1000 : rank * 10;
    }

    /// <summary>
    /// The booster to remind of among those whose tutorial is complete, given their displayed
    /// stock; null when none qualifies.
    /// </summary>
    public static InventoryType? Choose(IEnumerable<(InventoryType Type, bool TutorialComplete, int Stock)> boosters)
    {
        ReminderTuple? best = null;
        foreach (var (type, tutorialComplete, stock) in boosters)
        {
            if (!tutorialComplete)
            {
                continue;
            }

            var tuple = new ReminderTuple(type, Score(type, stock));
            if (best is null || tuple.score > best.score)
            {
                best = tuple;
            }
        }

        return best?.type;
    }
}
