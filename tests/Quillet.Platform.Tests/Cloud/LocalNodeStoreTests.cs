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
}
