using Quillet.Platform.Cloud.Local;

namespace Quillet.Platform.Tests.Cloud;

public sealed class LocalNodeStoreTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("quillet-store-").FullName;

    private string DatabasePath => Path.Combine(_folder, "cloud.db");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public async Task A_read_sees_every_write_queued_before_it_and_survives_reopening()
    {
        using (var store = new LocalNodeStore(DatabasePath))
        {
            Task[] writes = Enumerable.Range(1, 200)
                .Select(i => store.WriteAsync("userlist/p1", $"{{\"level\":{i}}}"))
                .ToArray();
            Assert.Equal("{\"level\":200}", await store.ReadAsync("userlist/p1"));
            await Task.WhenAll(writes);

            // 200 writes queued at once are committed in transactions of at most 64.
            Assert.InRange(store.CommittedBatches, 4, 200);
        }

        using var reopened = new LocalNodeStore(DatabasePath);
        Assert.Equal("{\"level\":200}", await reopened.ReadAsync("/userlist/p1/"));
        Assert.Null(await reopened.ReadAsync("userlist/other"));
    }

    [Fact]
    public async Task Invalid_json_is_refused_and_the_node_keeps_its_value_while_the_rest_of_the_batch_commits()
    {
        using var store = new LocalNodeStore(DatabasePath);
        await store.WriteAsync("userlist/p1", "{\"level\":3}");

        Task bad = store.WriteAsync("userlist/p1", "{\"level\":4");
        Task good = store.WriteAsync("userlist/p2", "{\"level\":9}");

        await Assert.ThrowsAsync<FormatException>(() => bad);
        await good;
        Assert.Equal("{\"level\":3}", await store.ReadAsync("userlist/p1"));
        Assert.Equal("{\"level\":9}", await store.ReadAsync("userlist/p2"));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData(" null ")]
    public async Task Writing_nothing_removes_the_node(string? value)
    {
        using var store = new LocalNodeStore(DatabasePath);
        await store.WriteAsync("userlist/p1", "{}");
        await store.WriteAsync("userlist/p1", value);
        Assert.Null(await store.ReadAsync("userlist/p1"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("userlist//p1")]
    [InlineData("userlist/p.1")]
    [InlineData("userlist/p[1]")]
    [InlineData("userlist/p\n1")]
    public void Invalid_paths_are_refused_before_anything_is_queued(string path)
    {
        using var store = new LocalNodeStore(DatabasePath);
        Assert.Throws<ArgumentException>(() => { _ = store.WriteAsync(path, "{}"); });
        Assert.Throws<ArgumentException>(() => { _ = store.ReadAsync(path); });
    }

    [Fact]
    public async Task Every_write_stays_in_the_queue_of_writes_not_yet_sent_once_per_node()
    {
        using (var store = new LocalNodeStore(DatabasePath))
        {
            await store.WriteAsync("userlist/a", "1");
            await store.WriteAsync("userlist/b", "2");
            await store.WriteAsync("userlist/a", "3");
        }

        using var reopened = new LocalNodeStore(DatabasePath);
        Assert.Equal(["userlist/b", "userlist/a"], await reopened.PendingPathsAsync());
    }

    [Fact]
    public async Task A_store_that_cannot_be_opened_fails_its_operations_instead_of_throwing_at_the_caller()
    {
        string blocker = Path.Combine(_folder, "file");
        await File.WriteAllTextAsync(blocker, "x");
        using var store = new LocalNodeStore(Path.Combine(blocker, "cloud.db"));

        await Assert.ThrowsAsync<InvalidOperationException>(() => store.WriteAsync("userlist/p1", "{}"));
        await Assert.ThrowsAsync<InvalidOperationException>(() => store.ReadAsync("userlist/p1"));
    }

    public enum Damage
    {
        RandomHeader,
        HalfTruncated,
        RandomPages,
        FolderInItsPlace,
    }

    [Theory]
    [InlineData(Damage.RandomHeader)]
    [InlineData(Damage.HalfTruncated)]
    [InlineData(Damage.RandomPages)]
    [InlineData(Damage.FolderInItsPlace)]
    public async Task A_damaged_file_is_moved_aside_whole_and_a_fresh_store_opens_in_its_place(Damage damage)
    {
        await WriteManyNodes();
        byte[] before = damage == Damage.FolderInItsPlace ? [] : await File.ReadAllBytesAsync(DatabasePath);
        Break(damage);
        byte[] damaged = damage == Damage.FolderInItsPlace ? [1] : await File.ReadAllBytesAsync(DatabasePath);
        Assert.NotEqual(before, damaged);

        using var store = new LocalNodeStore(DatabasePath);
        await store.WriteAsync("userlist/p1", "{\"level\":2}");

        Assert.Equal("{\"level\":2}", await store.ReadAsync("userlist/p1"));
        Assert.Contains("moved aside", store.Recovery, StringComparison.Ordinal);
        string aside = DatabasePath + ".damaged-1";
        if (damage == Damage.FolderInItsPlace)
        {
            Assert.True(Directory.Exists(aside));
        }
        else
        {
            Assert.Equal(damaged, await File.ReadAllBytesAsync(aside));
        }
    }

    [Fact]
    public async Task An_empty_file_is_reported_and_a_whole_file_is_not()
    {
        using (var whole = new LocalNodeStore(DatabasePath))
        {
            await whole.WriteAsync("userlist/p1", "{}");
            Assert.Null(whole.Recovery);
        }

        File.WriteAllBytes(DatabasePath, []);
        using var emptied = new LocalNodeStore(DatabasePath);
        Assert.Null(await emptied.ReadAsync("userlist/p1"));
        Assert.Equal("The device store was empty.", emptied.Recovery);
    }

    [Fact]
    public async Task The_file_and_its_folder_are_readable_by_their_owner_only()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        string folder = Path.Combine(_folder, "data");
        string path = Path.Combine(folder, "cloud.db");
        using (var store = new LocalNodeStore(path))
        {
            await store.WriteAsync("userlist/p1", "{}");
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path + "-wal"));
        }

        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(folder));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));

        // A file made world-readable by an older version is tightened on the next start.
        File.SetUnixFileMode(path, (UnixFileMode)0b110_100_100);
        using (var reopened = new LocalNodeStore(path))
        {
            await reopened.FlushAsync();
        }

        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
    }

    [Fact]
    public async Task A_value_of_another_SQLite_type_is_handed_on_as_text_instead_of_passing_for_no_node()
    {
        using (var store = new LocalNodeStore(DatabasePath))
        {
            await store.WriteAsync("userlist/p1", "{}");
        }

        using (var raw = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={DatabasePath};Pooling=False"))
        {
            raw.Open();
            using Microsoft.Data.Sqlite.SqliteCommand command = raw.CreateCommand();
            command.CommandText = "UPDATE nodes SET json = CAST('{\"level\":9}' AS BLOB) WHERE path = 'userlist/p1'; INSERT INTO nodes VALUES ('userlist/p2', 42, 1);";
            command.ExecuteNonQuery();
        }

        using var reopened = new LocalNodeStore(DatabasePath);
        Assert.Equal("{\"level\":9}", await reopened.ReadAsync("userlist/p1"));
        Assert.Equal("42", await reopened.ReadAsync("userlist/p2"));
    }

    private async Task WriteManyNodes()
    {
        using var store = new LocalNodeStore(DatabasePath);
        string padding = new('x', 3000);
        await Task.WhenAll(Enumerable.Range(0, 60).Select(i => store.WriteAsync($"userlist/p{i}", $"{{\"pad\":\"{padding}\",\"level\":{i}}}")));
    }

    private void Break(Damage damage)
    {
        var random = new Random(7);
        switch (damage)
        {
            case Damage.RandomHeader:
            {
                byte[] bytes = File.ReadAllBytes(DatabasePath);
                random.NextBytes(bytes.AsSpan(0, 100));
                File.WriteAllBytes(DatabasePath, bytes);
                break;
            }

            case Damage.HalfTruncated:
            {
                using var file = new FileStream(DatabasePath, FileMode.Open);
                file.SetLength(file.Length / 2);
                break;
            }

            case Damage.RandomPages:
            {
                byte[] bytes = File.ReadAllBytes(DatabasePath);
                const int Page = 4096;
                for (int page = 1; page < bytes.Length / Page; page += 2)
                {
                    random.NextBytes(bytes.AsSpan(page * Page, Page));
                }

                File.WriteAllBytes(DatabasePath, bytes);
                break;
            }

            default:
                File.Delete(DatabasePath);
                Directory.CreateDirectory(Path.Combine(DatabasePath, "inside"));
                break;
        }
    }
}
