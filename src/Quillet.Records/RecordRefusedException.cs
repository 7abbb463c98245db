namespace Quillet.Records;

/// <summary>A stored player record was refused by <see cref="PlayerRecordRules"/>: it must be kept aside, never read in part.</summary>
public sealed class RecordRefusedException : Exception
{
    /// <summary>A refusal with no detail.</summary>
    public RecordRefusedException()
    {
    }

    /// <summary>A refusal described by <paramref name="message"/>.</summary>
    public RecordRefusedException(string message)
        : base(message)
    {
    }

    /// <summary>A refusal described by <paramref name="message"/>, caused by <paramref name="innerException"/>.</summary>
    public RecordRefusedException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
