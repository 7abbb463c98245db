using Quillet.Platform.Files;

namespace Quillet.Platform.Tests.Files;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("quillet-lock-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Only_one_holder_at_a_time_and_the_lock_is_free_again_once_let_go()
    {
        string data = Path.Combine(_folder, "data");
        using (DataFolderLock? first = DataFolderLock.TryAcquire(data))
        {
            Assert.NotNull(first);
            Assert.Null(DataFolderLock.TryAcquire(data));
            using DataFolderLock? other = DataFolderLock.TryAcquire(Path.Combine(_folder, "other"));
            Assert.NotNull(other);
        }

        using DataFolderLock? again = DataFolderLock.TryAcquire(data);
        Assert.NotNull(again);
    }
}
