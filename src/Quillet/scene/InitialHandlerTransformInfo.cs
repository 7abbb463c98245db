using System.Numerics;

namespace Quillet.Scene;

/// <summary>One slot of the wheel: where a letter sits on the letter root and its rotation in degrees.</summary>
public readonly record struct InitialHandlerTransformInfo(Vector2 position, float rotation);
