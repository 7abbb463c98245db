namespace Quillet.Data;

/// <summary>A stored or authored record could not be read; nothing half-read is handed out.</summary>
public sealed class RecordFormatException : Exception
{
    /// <summary>A failure with no detail.</summary>
    public RecordFormatException()
    {
    }

    /// <summary>A failure described by <paramref name="message"/>.</summary>
    public RecordFormatException(string message)
        : base(message)
    {
    }

    /// <summary>A failure described by <paramref name="message"/>, caused by <paramref name="innerException"/>.</summary>
    public RecordFormatException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
