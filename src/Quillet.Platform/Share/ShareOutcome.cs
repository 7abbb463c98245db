namespace Quillet.Platform.Share;

/// <summary>
/// A share sheet's report: the result, the name of the target it went to when the sheet knows
/// it, and where a copy of the picture was kept when the sheet keeps one (the desktop does).
/// </summary>
public sealed record ShareOutcome(ShareResult Result, string? Target = null, string? SavedPath = null);
