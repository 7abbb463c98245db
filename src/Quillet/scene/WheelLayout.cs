using System.Numerics;

namespace Quillet.Scene;

/// <summary>
/// The geometry of the letter wheel: the scale that fits the wheel to the visible width, the
/// slot of each letter on the circle, the size of the buttons and of the selection pill.
/// </summary>
public static class WheelLayout
{
    /// <summary>Radius of the wheel in world units at scale 1.</summary>
    public const float CircleRadius = 1.8f;

    /// <summary>Width of the swipe line in world units at scale 1.</summary>
    public const float LineWidth = 0.2f;

    /// <summary>
    /// Wheel scale for a camera of the given orthographic half-height on a screen of the given
    /// size: clamp((visible width − 1.8) ÷ 3.6, 0, 0.8).
    /// </summary>
    public static float CalculateScale(float orthographicSize, float screenWidth, float screenHeight)
    {
        if (screenHeight <= 0f)
        {
            return 0f;
        }
        float width = 2f * orthographicSize * (screenWidth / screenHeight);
        return Math.Clamp((width - CircleRadius) / (2f * CircleRadius), 0f, 0.8f);
    }

    /// <summary>Local position of the letter root for a wheel scale: it rises as the wheel shrinks.</summary>
    public static Vector2 LetterRootPosition(float scale) => new(0f, (1f - scale) * CircleRadius);

    /// <summary>Angle of slot i of n in radians: slot 0 at the top, then counter-clockwise.</summary>
    public static float SlotAngle(int index, int count) => 2f * MathF.PI * index / count + MathF.PI / 2f;

    /// <summary>Distance of the letters from the centre: each letter beyond three pushes them out by 0.033.</summary>
    public static float SlotDistance(float radius, int count) => radius + (count - 3) * 0.033f;

    /// <summary>Uniform scale of a letter button: 5 for three letters, 0.33 less for each further one.</summary>
    public static float ButtonScale(int count) => 5f - (count - 3) * 0.33f;

    /// <summary>Local position of slot i of n on the letter root.</summary>
    public static Vector2 SlotPosition(float radius, int index, int count)
    {
        float angle = SlotAngle(index, count);
        float d = SlotDistance(radius, count);
        return new Vector2(d * MathF.Cos(angle), d * MathF.Sin(angle));
    }

    /// <summary>Rotation in degrees of the button in slot i of n about the view axis.</summary>
    public static float SlotRotation(int index, int count) => SlotAngle(index, count) * 57.29578f - 90f;

    /// <summary>Size of the pill behind a selected word of the given length.</summary>
    public static Vector2 PillSize(int length) => new((length - 1) * 0.5f + 1.4f, 1f);

    /// <summary>
    /// The in-place exchange shuffle: for k from the count down to 2, pick j in 0 .. k − 1 and
    /// exchange items j and k − 1.
    /// </summary>
    public static void Shuffle<T>(IList<T> items, Random random)
    {
        for (int k = items.Count; k >= 2; k--)
        {
            int j = random.Next(k);
            (items[j], items[k - 1]) = (items[k - 1], items[j]);
        }
    }
}
