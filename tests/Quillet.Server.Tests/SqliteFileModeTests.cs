
/*
 * Checks that opening a new SQLite database leaves its file and folder closed to other users, by
 * reading their Unix modes.
 */
namespace Quillet.Server.Tests;

public sealed class SqliteFileModeTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("quillet-server-mode-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_database_and_a_folder_it_creates_are_readable_by_the_owner_only()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        // The folder must not exist yet, since the test is about the mode of one that
        // SqliteServerDatabase creates.
        string folder = Path.Combine(_folder, "server");
        string path = Path.Combine(folder, "server.db");
        using (new SqliteServerDatabase(path))
        {
        }

        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(folder));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
    }
}
