namespace Vexar.Core.Tests;

public sealed class LocalCacheAccessTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly DirectoryInfo _scratch = Directory.CreateTempSubdirectory("vexar-cache-file");
    private readonly LocalCacheAccess _access = new();

    public void Dispose()
    {
        _host.Dispose();
        _scratch.Delete(recursive: true);
    }

    [Theory]
    [InlineData("emptied", 0)]
    [InlineData("cut short", 9)]
    [InlineData("garbled", -1)]
    public void A_damaged_file_reads_as_absent_is_set_aside_and_can_be_written_again(string damage, int keptBytes)
    {
        var path = Path.Combine(_scratch.FullName, "records.kestrum");
        _access.TryWrite(path, new[] { "toad", "newt" });
        var whole = File.ReadAllBytes(path);
        File.WriteAllBytes(path, keptBytes >= 0 ? whole[..keptBytes] : [.. whole.Select(b => (byte)~b)]);

        Assert.True(_access.TryRead<string[]>(path).IsNone, damage);
        Assert.False(File.Exists(path));
        Assert.Single(_scratch.GetFiles("records.kestrum.unreadable-*"));
        Assert.Contains(_host.Logged, entry => entry.Severity == LogSeverity.Warning && entry.Message.Contains(path));
        Assert.Empty(_host.Errors);

        _access.TryWrite(path, new[] { "bat" });
        Assert.Equal(["bat"], _access.TryRead<string[]>(path).Val);
    }
}
