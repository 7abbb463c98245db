namespace Quillet.Platform.Cloud;

/// <summary>Checks node paths: slash-separated, non-empty segments without reserved characters.</summary>
public static class NodePath
{
    private static readonly System.Buffers.SearchValues<char> Reserved = System.Buffers.SearchValues.Create(".#$[]\\");

    /// <summary>Returns the path with surrounding slashes removed, or throws when it is not valid.</summary>
    /// <exception cref="ArgumentException">Empty path, empty segment, control or reserved character.</exception>
    public static string Normalize(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        string trimmed = path.Trim('/');
        if (trimmed.Length == 0 || trimmed.Length > 768)
        {
            throw new ArgumentException("A node path must have 1 to 768 characters.", nameof(path));
        }

        foreach (string segment in trimmed.Split('/'))
        {
            if (segment.Length == 0 || segment.AsSpan().IndexOfAny(Reserved) >= 0 || segment.Any(char.IsControl))
            {
                throw new ArgumentException($"Invalid node path segment in \"{path}\".", nameof(path));
            }
        }

        return trimmed;
    }

    /// <summary>Joins segments into a path and checks it.</summary>
    public static string Combine(params string[] segments) => Normalize(string.Join('/', segments));
}
