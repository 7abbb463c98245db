/*
 * Treats vectors as equal within a distance tolerance, so float rounding doesn't fail a test.
 */
using System.Numerics;

namespace Quillet.Engine.Tests;

internal sealed class Vec2Comparer(float tolerance = 1e-3f) : IEqualityComparer<Vector2>
{
    public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
    /// <summary>
    /// Constant, because vectors that compare equal must share a hash code.
    /// </summary>
    public int GetHashCode(Vector2 v) => 0;
}
