namespace Quillet.Records;

/// <summary>What a number outside its range becomes.</summary>
internal enum OutOfRange
{
    /// <summary>The nearest bound: a count, a level or a time.</summary>
    Clamp,

    /// <summary>The field's default: an enumeration whose unknown value names nothing.</summary>
    Default,

    /// <summary>Refused: the value is part of something only whole is sound (a cell, a quest).</summary>
    Refuse,
}
