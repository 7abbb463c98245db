namespace Quillet.Platform.Fakes;

/// <summary>How a scripted fake operation answers.</summary>
public enum FakeOutcome
{
    /// <summary>The operation succeeds.</summary>
    Succeeded = 0,

    /// <summary>The operation is cancelled.</summary>
    Cancelled = 1,

    /// <summary>The operation fails with an error.</summary>
    Failed = 2,
}
