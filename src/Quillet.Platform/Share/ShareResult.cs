namespace Quillet.Platform.Share;

/// <summary>What a share sheet reports once the player has dealt with it.</summary>
public enum ShareResult
{
    /// <summary>The outcome could not be told.</summary>
    Unknown = 0,

    /// <summary>The picture went to a target.</summary>
    Shared = 1,

    /// <summary>The player dismissed the sheet, or the picture could not be handed on.</summary>
    NotShared = 2,
}
