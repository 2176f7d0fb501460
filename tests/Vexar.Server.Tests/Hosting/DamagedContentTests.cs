namespace Vexar.Server.Tests;

/// <summary>A file of the server's own content that cannot be read refuses the start by name, before any player meets it.</summary>
public sealed class DamagedContentTests : IDisposable
{
    private readonly DirectoryInfo _root = Directory.CreateTempSubdirectory("vexar-content-");

    public void Dispose() => _root.Delete(recursive: true);

    // Cut short as a disk fault leaves it, or of the wrong form as a hand may write it: either was read only at the
    // first kill, whose reward then failed, and every one after it, while the start had said nothing.
    [Theory]
    [InlineData("cut short", "core.json")]
    [InlineData("a word for a number", "loot_table_schema")]
    public async Task A_damaged_loot_table_refuses_the_start_naming_its_file_or_folder(string damage, string named)
    {
        foreach (var file in Directory.GetFiles(ContentFolder.Shipped.Root, "*.json", SearchOption.AllDirectories))
        {
            var copy = new FileInfo(
                Path.Combine(_root.FullName, Path.GetRelativePath(ContentFolder.Shipped.Root, file))
            );
            copy.Directory!.Create();
            File.Copy(file, copy.FullName);
        }
        var loot = Path.Combine(_root.FullName, "server", "loot_table_schema", "core.json");
        var text = File.ReadAllText(loot);
        File.WriteAllText(
            loot,
            damage == "cut short"
                ? text[..(text.Length / 2)]
                : text.Replace("\"drop_rate\": 1,", "\"drop_rate\": \"often\",")
        );

        var refusal = await Assert.ThrowsAsync<InvalidDataException>(() =>
            GameServer.StartAsync(new ServerOptions { Content = new ContentFolder(_root.FullName) })
        );

        Assert.Contains(named, refusal.Message);
    }
}
