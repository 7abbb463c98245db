using Quillet.Platform.Cloud;
using Quillet.Services;
using Quillet.Shell;

namespace Quillet.Services.Persistence;

/// <summary>Configures the cloud database: on-device persistence, and keep-synced for the player's node.</summary>
public sealed class FirebaseDatabaseManager : SingletonManager<FirebaseDatabaseManager>
{
    private ICloudDatabase? _database;
    private FirebaseAuthManager? _auth;

    /// <summary>Finds the sign-in manager (made before this one; a missing one fails here, named), turns on on-device persistence, applies <see cref="SetSync"/>, and is ready.</summary>
    public override void Init()
    {
        _auth = ManagerLookup.Require<FirebaseAuthManager>();
        if (_database is null)
        {
            _database = ContextAccess.Platform(this).Backend.Database;
            _database.SetPersistenceEnabled(true);
        }

        SetSync();
        SetReady();
    }

    /// <summary>Keeps "userlist/&lt;player id&gt;" synced while the game-services account is signed in, and not otherwise.</summary>
    public void SetSync()
    {
        FirebaseAuthManager auth = _auth ?? throw new InvalidOperationException("FirebaseDatabaseManager is not initialised.");
        string userId = auth.GetUserId();
        if (string.IsNullOrEmpty(userId))
        {
            return;
        }

        GetDatabaseInstance().KeepSynced(PlayerNodePath(userId), auth.IsGooglePlayGamesAuthenticated());
    }

    /// <summary>The default database instance.</summary>
    public ICloudDatabase GetDatabaseInstance() =>
        _database ?? ContextAccess.Platform(this).Backend.Database;

    /// <summary>The node that holds a player's record.</summary>
    /// <exception cref="ArgumentException">The id is empty or is not a single path segment.</exception>
    public static string PlayerNodePath(string userId)
    {
        // An empty id would address the whole list, and a slash another player's node.
        if (string.IsNullOrEmpty(userId) || userId.Contains('/', StringComparison.Ordinal))
        {
            throw new ArgumentException($"\"{userId}\" is not a player id.", nameof(userId));
        }

        return NodePath.Combine(GameConfig.DATABASE_ROOT, userId);
    }
}
