namespace Quillet.Content.Validation;

/// <summary>One fault found in the content: the file (relative to the content folder) and what is wrong.</summary>
internal readonly record struct ContentProblem(string File, string Message)
{
    /// <inheritdoc />
    public override string ToString() => File + ": " + Message;
}
