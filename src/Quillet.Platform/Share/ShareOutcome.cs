namespace Quillet.Platform.Share;

/// <summary>How a share ended.</summary>
public enum ShareOutcome
{
    /// <summary>The sheet cannot tell whether anything was shared.</summary>
    Unknown = 0,

    /// <summary>The player shared to a target.</summary>
    Shared = 1,

    /// <summary>The player closed the sheet without sharing, or the picture could not be handed over.</summary>
    NotShared = 2,
}
