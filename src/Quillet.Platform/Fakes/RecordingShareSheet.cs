using Quillet.Platform.Share;

namespace Quillet.Platform.Fakes;

/// <summary>
/// A share sheet for tests: remembers every request (with a copy of the picture's bytes, since
/// the file may be replaced later) and answers with <see cref="NextResult"/>, or waits for
/// <see cref="Answer"/> when that is null.
/// </summary>
public sealed class RecordingShareSheet : IShareSheet
{
    private readonly List<ShareRequest> _requests = [];
    private readonly List<byte[]?> _pictures = [];
    private Action<ShareResult>? _waiting;

    /// <summary>Every request, oldest first.</summary>
    public IReadOnlyList<ShareRequest> Requests => _requests;

    /// <summary>The picture bytes of every request (null when the file could not be read).</summary>
    public IReadOnlyList<byte[]?> Pictures => _pictures;

    /// <summary>The answer given at once; null leaves the share waiting.</summary>
    public ShareResult? NextResult { get; set; } = new(ShareOutcome.Shared, "Recorder");

    /// <summary>Whether a share waits for <see cref="Answer"/>.</summary>
    public bool IsWaiting => _waiting is not null;

    /// <inheritdoc />
    public void Share(ShareRequest request, Action<ShareResult> completed)
    {
        ArgumentNullException.ThrowIfNull(request);
        ArgumentNullException.ThrowIfNull(completed);
        _requests.Add(request);
        _pictures.Add(File.Exists(request.FilePath) ? File.ReadAllBytes(request.FilePath) : null);
        if (NextResult is { } result)
        {
            completed(result);
            return;
        }

        _waiting = completed;
    }

    /// <summary>Answers the waiting share.</summary>
    public void Answer(ShareResult result)
    {
        Action<ShareResult>? waiting = _waiting;
        _waiting = null;
        waiting?.Invoke(result);
    }
}
