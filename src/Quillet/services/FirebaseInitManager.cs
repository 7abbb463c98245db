using Quillet.Engine;
using Quillet.Platform;
using Quillet.Platform.Cloud;
using Quillet.Shell;

namespace Quillet.Services;

/// <summary>Checks that the cloud backend has what it needs; ready only when everything is available.</summary>
public sealed class FirebaseInitManager : SingletonManager<FirebaseInitManager>
{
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
            }
            else
            {
                Log.Error("[FirebaseInitManager] Backend initialisation failed: " + (done.Exception?.GetBaseException().Message ?? "cancelled"));
            }
        });
    }
}
