using Newtonsoft.Json.Linq;

namespace Vexar.Server.Tests;

/// <summary>A file of the content that cannot be read refuses the start by name, before any player meets it.</summary>
public sealed class DamagedContentTests : IDisposable
{
    private readonly DirectoryInfo _root = Directory.CreateTempSubdirectory("vexar-content-");

    public void Dispose() => _root.Delete(recursive: true);

    // Cut short as a disk fault leaves it, or of the wrong form as a hand may write it: each was read only at the first
    // call that wanted its type, which then failed, as did every one after it, while the start had said nothing. The
    // server's own loot, and the shared quests and currencies that it pays and counts.
    [Theory]
    [InlineData("server/loot_table_schema/core.json", null, null)]
    [InlineData("server/loot_table_schema/core.json", "\"drop_rate\": 1,", "\"drop_rate\": \"often\",")]
    [InlineData("client/quest_model/daily.json", "\"requirement\": 3,", "\"requirement\": \"three\",")]
    [InlineData("client/currency_model/core.json", "\"ui_display_order\": 0", "\"ui_display_order\": \"first\"")]
    public async Task A_damaged_file_of_the_content_refuses_the_start_naming_the_file(
        string damaged,
        string? was,
        string? now
    )
    {
        CopyShipped();
        var path = Path.Combine(_root.FullName, damaged);
        var text = File.ReadAllText(path);
        Assert.True(was is null || text.Contains(was));
        File.WriteAllText(path, was is null ? text[..(text.Length / 2)] : text.Replace(was, now));

        var refusal = await Assert.ThrowsAsync<ContentUnusableException>(() =>
            GameServer.StartAsync(new ServerOptions { Content = new ContentFolder(_root.FullName) })
        );

        Assert.StartsWith($"The server's content cannot be read: {path}: ", refusal.Message);
        Assert.EndsWith(". Mend or remove that file, or install the game again.", refusal.Message);
    }

    // The folders are read and parsed side by side: of several damaged files, the start must name the one that a
    // reading of one folder after another meets first, the same on every start, whichever thread finds its own first.
    // A file cut short is met as the folders are read, before any is parsed; the server's own types are parsed first.
    [Theory]
    [InlineData("client/quest_model/daily.json", "server/loot_table_schema/core.json")]
    [InlineData("client/quest_model/daily.json", "client/currency_model/core.json")]
    [InlineData("client/currency_model/core.json", "client/quest_model/daily.json", "cut short")]
    public async Task Of_several_damaged_files_the_start_names_the_first_every_time(
        string mistyped,
        string named,
        string namedDamage = "mistyped"
    )
    {
        CopyShipped();
        Damage(mistyped, "mistyped");
        Damage(named, namedDamage);

        for (var start = 0; start < 3; start++)
        {
            var refusal = await Assert.ThrowsAsync<ContentUnusableException>(() =>
                GameServer.StartAsync(new ServerOptions { Content = new ContentFolder(_root.FullName) })
            );
            Assert.StartsWith(
                $"The server's content cannot be read: {Path.Combine(_root.FullName, named)}: ",
                refusal.Message
            );
        }
    }

    private void Damage(string file, string damage)
    {
        var path = Path.Combine(_root.FullName, file);
        var text = File.ReadAllText(path);
        // A number where the records hold one, written as a word.
        var mistyped = System.Text.RegularExpressions.Regex.Replace(text, @"(""[a-z_]+"": )\d+", "$1\"many\"");
        Assert.NotEqual(text, mistyped);
        File.WriteAllText(path, damage == "cut short" ? text[..(text.Length / 2)] : mistyped);
    }

    // It was thrown as it came, which the game took for a crash of its own rather than a file to mend.
    [Fact]
    public async Task A_file_of_the_content_that_cannot_be_opened_refuses_the_start_naming_the_file()
    {
        CopyShipped();
        var path = Path.Combine(_root.FullName, "client/quest_model/daily.json");
        File.Delete(path);
        File.CreateSymbolicLink(path, Path.Combine(_root.FullName, "gone.json"));

        var refusal = await Assert.ThrowsAsync<ContentUnusableException>(() =>
            GameServer.StartAsync(new ServerOptions { Content = new ContentFolder(_root.FullName) })
        );

        Assert.StartsWith($"The server's content cannot be read: {path}: ", refusal.Message);
    }

    // The game keeps the first of two records that share a number, and says so in its log. The server read the whole of
    // a shared type only at the first call that wanted it; reading every one as it starts, it must not refuse to start
    // on content that the game plays with.
    [Fact]
    public async Task A_record_given_twice_is_the_first_one_as_in_the_game()
    {
        CopyShipped();
        var currencies = Path.Combine(_root.FullName, "client", "currency_model", "core.json");
        var records = JArray.Parse(File.ReadAllText(currencies));
        var twice = (JObject)records[0].DeepClone();
        twice["ui_display_order"] = 99;
        records.Add(twice);
        File.WriteAllText(currencies, records.ToString());

        await using var server = await GameServer.StartAsync(
            new ServerOptions { Content = new ContentFolder(_root.FullName) }
        );
    }

    private void CopyShipped()
    {
        foreach (var file in Directory.GetFiles(ContentFolder.Shipped.Root, "*.json", SearchOption.AllDirectories))
        {
            var copy = new FileInfo(
                Path.Combine(_root.FullName, Path.GetRelativePath(ContentFolder.Shipped.Root, file))
            );
            copy.Directory!.Create();
            File.Copy(file, copy.FullName);
        }
    }
}
