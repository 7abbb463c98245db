/*
 * Checks how SigningKey.Resolve finds its key: a generated one is kept in a file in the data
 * folder, and an unusable configured one is refused. The tests call it directly, without a server,
 * on a folder unique to each test.
 */
namespace Quillet.Server.Tests;

public sealed class SigningKeyTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quillet-key-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    [Fact]
    public void Without_a_setting_a_key_is_generated_once_into_the_data_folder_and_reused()
    {
        // The two calls share nothing but the folder, so equal results mean that the second read
        // the key the first had saved.
        byte[] first = SigningKey.Resolve(new ServerOptions { DataFolder = _folder });
        byte[] second = SigningKey.Resolve(new ServerOptions { DataFolder = _folder });

        Assert.True(first.Length >= 32);
        Assert.Equal(first, second);
        Assert.True(File.Exists(Path.Combine(_folder, SigningKey.FileName)));
        if (!OperatingSystem.IsWindows())
        {
            // Only the owner may read or write the key file. Windows has no such modes, hence the
            // check around it.
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(_folder, SigningKey.FileName)));
        }

        // Two data folders never share a generated key.
        string other = _folder + "-other";
        try
        {
            Assert.NotEqual(first, SigningKey.Resolve(new ServerOptions { DataFolder = other }));
        }
        finally
        {
            Directory.Delete(other, recursive: true);
        }
    }

    [Theory]
    [InlineData("not base64!")]
    [InlineData("c2hvcnQ=")]
    public void A_configured_key_that_is_not_base64_or_too_short_is_refused(string setting)
    {
        Assert.Throws<InvalidOperationException>(() => SigningKey.Resolve(new ServerOptions { DataFolder = _folder, SigningKey = setting }));
        // A bad setting must fail outright, without falling back to generating a key file.
        Assert.False(File.Exists(Path.Combine(_folder, SigningKey.FileName)));
    }
}
