using Quillet.Platform.Share;

namespace Quillet.Platform.Fakes;

/// <summary>A share sheet for tests: keeps every payload and answers with <see cref="NextOutcome"/>, at once or when told.</summary>
public sealed class RecordingShareSheet : IShareSheet
{
    private readonly List<Action<ShareOutcome>> _waiting = [];

    /// <summary>The payloads offered so far, with the picture's bytes as they were when offered.</summary>
    public List<(SharePayload Payload, byte[] Picture)> Shared { get; } = [];

    /// <summary>The outcome reported.</summary>
    public ShareOutcome NextOutcome { get; set; } = new(ShareResult.Shared, "Messenger");

    /// <summary>When false, outcomes wait for <see cref="ReportAll"/>.</summary>
    public bool AnswerAtOnce { get; set; } = true;

    /// <inheritdoc />
    public void Share(SharePayload payload, Action<ShareOutcome> onResult)
    {
        ArgumentNullException.ThrowIfNull(payload);
        ArgumentNullException.ThrowIfNull(onResult);
        Shared.Add((payload, File.Exists(payload.FilePath) ? File.ReadAllBytes(payload.FilePath) : []));
        if (AnswerAtOnce)
        {
            onResult(NextOutcome);
        }
        else
        {
            _waiting.Add(onResult);
        }
    }

    /// <summary>Reports <see cref="NextOutcome"/> to every waiting share.</summary>
    public void ReportAll()
    {
        var waiting = _waiting.ToArray();
        _waiting.Clear();
        foreach (var report in waiting)
        {
            report(NextOutcome);
        }
    }
}
