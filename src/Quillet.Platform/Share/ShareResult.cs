namespace Quillet.Platform.Share;

/// <summary>The answer of a share sheet: the outcome and, when shared, the target's name if known.</summary>
/// <param name="Outcome">How the share ended.</param>
/// <param name="Target">The target the player picked ("Clipboard", "Folder", an app's name), or null.</param>
public sealed record ShareResult(ShareOutcome Outcome, string? Target = null)
{
    /// <summary>Closed without sharing.</summary>
    public static ShareResult NotShared { get; } = new(ShareOutcome.NotShared);

    /// <summary>No way to tell.</summary>
    public static ShareResult Unknown { get; } = new(ShareOutcome.Unknown);
}
