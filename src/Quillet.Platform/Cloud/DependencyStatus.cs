namespace Quillet.Platform.Cloud;

/// <summary>The answer of the backend's dependency check.</summary>
public enum DependencyStatus
{
    /// <summary>Everything the backend needs is there.</summary>
    Available = 0,

    /// <summary>A dependency is missing and could not be repaired.</summary>
    UnavailableMissing = 1,

    /// <summary>A dependency is present but cannot be used (for example the storage cannot be opened).</summary>
    UnavailableOther = 2,
}
