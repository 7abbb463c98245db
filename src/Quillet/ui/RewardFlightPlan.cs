using System.Numerics;
using Quillet.Data;

namespace Quillet.Ui;

/// <summary>The numbers of a reward flight: how many icons fly and how far each one spreads first.</summary>
public static class RewardFlightPlan
{
    /// <summary>The most icons one flight shows, whatever the amount.</summary>
    public const int MaxIcons = 30;

    /// <summary>Icons shown for an amount of a type: the amount up to 30, and always one for wisdom.</summary>
    public static int IconCount(InventoryType type, int amount)
    {
        int n = Math.Clamp(amount, 0, MaxIcons);
        if (type == InventoryType.Wisdom)
        {
            n = 1;
        }
        return n;
    }

    /// <summary>
    /// The spread step of one icon: a random direction, 0.25 to 1 long, times the spread; no spread
    /// when a single icon flies.
    /// </summary>
    public static Vector2 SpreadOffset(Random random, float spread, int iconCount)
    {
        if (iconCount == 1)
        {
            spread = 0f;
        }
        var direction = new Vector2(random.NextSingle() * 2f - 1f, random.NextSingle() * 2f - 1f);
        direction = direction.LengthSquared() > 1e-8f ? Vector2.Normalize(direction) : Vector2.UnitX;
        float length = 0.25f + random.NextSingle() * 0.75f;
        return direction * (length * spread);
    }

    /// <summary>Random start delay of one icon, in [0, 0.15] s.</summary>
    public static float StartDelay(Random random) => random.NextSingle() * 0.15f;
}
