namespace Quillet.Services.Persistence;

/// <summary>What start-up had to do to give the player a record, for one calm line on screen.</summary>
/// <param name="TranslationKey">The line to show: "record.restored" or "record.restarted".</param>
/// <param name="Level">The progress level of the record the player goes on with.</param>
public sealed record RecordRecovery(string TranslationKey, int Level)
{
    /// <summary>The stored record was missing or unreadable; the last good copy was restored.</summary>
    public const string RESTORED_KEY = "record.restored";

    /// <summary>The stored record was unreadable and no good copy existed; it was kept aside and a new game began.</summary>
    public const string RESTARTED_KEY = "record.restarted";
}
