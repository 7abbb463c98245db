using Quillet.Engine;
using Quillet.Platform;
using Quillet.Platform.Cloud;
using Quillet.Shell;

namespace Quillet.Services;

/// <summary>Checks that the cloud backend has what it needs; ready only when everything is available.</summary>
public sealed class FirebaseInitManager : SingletonManager<FirebaseInitManager>
{
    /// <summary>Why the check failed, in words for the player; null while it runs or once it passed.</summary>
    public string? Failure { get; private set; }

    /// <summary>Starts the backend's dependency check (with its repairs); ready when it reports everything available.</summary>
    public override void Init()
    {
        GameContext context = ContextAccess.Require(this);
        ICloudBackend backend = context.Get<PlatformServices>().Backend;
        Task<DependencyStatus> check;
        try
        {
            check = backend.CheckAndFixDependenciesAsync();
        }
        catch (Exception error)
        {
            Log.Error("[FirebaseInitManager] Backend initialisation failed: " + error.Message);
            Failure = error.Message;
            return;
        }

        check.ThenOnMainThread(context, done =>
        {
            if (done.IsCompletedSuccessfully && done.Result == DependencyStatus.Available)
            {
                SetReady();
            }
            else if (done.IsCompletedSuccessfully)
            {
                Log.Error("[FirebaseInitManager] Could not resolve all backend dependencies: " + done.Result);
                Failure = done.Result == DependencyStatus.UnavailableMissing
                    ? "a part the saved game needs is missing"
                    : "the saved game on this computer could not be opened (the disk may be full, or the data folder damaged)";
            }
            else
            {
                string reason = done.Exception?.GetBaseException().Message ?? "cancelled";
                Log.Error("[FirebaseInitManager] Backend initialisation failed: " + reason);
                Failure = reason;
            }
        });
    }
}
