/*
 * Checks what LocalCacheAccess does when a cache path holds something other than a good file:
 * nothing, a JSON null, damaged bytes, damaged records, a pipe or a folder. The tests put that
 * state on disk, read through the access, then look at the returned option, the names left in the
 * scratch folder and the lines the host logged. xUnit builds a new instance for each case, so each
 * starts with an empty folder and its own log, which the exact counts and whole-log comparisons
 * rely on.
 */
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

    // A file that is not there is no damage: it reads as absent with a warning in the reader's own form, and a file
    // that holds a JSON null reads as absent too, without a word.
    [Fact]
    public void A_file_never_written_or_holding_null_reads_as_absent_and_only_the_missing_one_is_warned_of()
    {
        var missing = Path.Combine(_scratch.FullName, "never.kestrum");
        var empty = Path.Combine(_scratch.FullName, "null.kestrum");
        // The header gives the length of the text after the line break: 4 for the four characters
        // of null.
        File.WriteAllText(empty, "kestrum 4\nnull");

        Assert.True(_access.TryRead<DateTime>(missing).IsNone);
        Assert.True(_access.TryRead(missing, typeof(string[])).IsNone);
        Assert.False(_access.DoesExist(missing));
        Assert.True(_access.TryRead<string[]>(empty).IsNone);
        Assert.True(_access.TryRead(empty, typeof(string[])).IsNone);

        // The list is compared whole, so the existence check and both reads of the null file must
        // have logged nothing. The generic and the Type forms word their warnings differently.
        Assert.Equal(
            [
                $"LocalCacheAccess::TryRead<DateTime> file @ '{missing}' does not exist",
                $"LocalCacheAccess::TryRead type: \"String[]\" file @ '{missing}' does not exist",
            ],
            _host.Logged.Select(entry => entry.Message)
        );
        Assert.All(_host.Logged, entry => Assert.Equal(LogSeverity.Warning, entry.Severity));
        Assert.True(File.Exists(empty));

        // An access made from this one tells under its own class's name.
        Assert.True(new NamedAccess().TryRead<DateTime>(missing).IsNone);
        Assert.Equal($"NamedAccess::TryRead<DateTime> file @ '{missing}' does not exist", _host.Logged[^1].Message);
    }

    /// <summary>
    /// Adds nothing but a name: the log prefix must come from the runtime class, not from a name
    /// fixed in the base.
    /// </summary>
    private sealed class NamedAccess : LocalCacheAccess;

    /// <summary>
    /// Zero or more is the count of leading bytes to keep; a negative number picks a way to garble.
    /// Nine bytes stop inside the header line, since "kestrum " alone takes eight.
    /// </summary>
    [Theory]
    [InlineData("emptied", 0)]
    [InlineData("cut short", 9)]
    [InlineData("garbled", -1)]
    [InlineData("garbled in the middle only", -2)]
    [InlineData("one letter changed into another", -3)]
    public void A_damaged_file_reads_as_absent_is_set_aside_and_can_be_written_again(string damage, int keptBytes)
    {
        var path = Path.Combine(_scratch.FullName, "records.kestrum");
        _access.TryWrite(path, new[] { "toad", "newt" });
        var whole = File.ReadAllBytes(path);
        // Inside a name, where the length in the header still matches once each bad byte reads as one character.
        var middle = Array.IndexOf(whole, (byte)'n');
        // The first n in the file starts newt. Flipping n, 0x6E, gives 0x91, which no UTF-8
        // character can begin with, so it reads as one replacement character. Changing n to m
        // gives mewt, which keeps both the length and the JSON form, so only a check of the
        // content can catch it.
        File.WriteAllBytes(
            path,
            keptBytes switch
            {
                >= 0 => whole[..keptBytes],
                -1 => [.. whole.Select(b => (byte)~b)],
                -3 => [.. whole.Select((b, at) => at == middle ? (byte)'m' : b)],
                _ => [.. whole.Select((b, at) => at >= middle && at < middle + 3 ? (byte)~b : b)],
            }
        );

        Assert.True(_access.TryRead<string[]>(path).IsNone, damage);
        Assert.False(File.Exists(path));
        // Set aside means moved within the same folder: the path is free again and one file stays
        // beside it under the new name.
        Assert.Single(_scratch.GetFiles("records.kestrum.unreadable-*"));
        var told = Assert.Single(_host.Errors, error => error.Message.Contains(path)).Message;
        Assert.Contains("failed to format filestream @ '", told);
        // The failure is told whole, with its kind, not only its message, and where the file went in a line of its own.
        Assert.Contains("Exception: ", told);
        Assert.EndsWith("'", told);
        Assert.Contains(
            _host.Logged,
            entry => entry.Message.StartsWith("LocalCacheAccess::TryRead<String[]> It was set aside as '")
        );

        _access.TryWrite(path, new[] { "bat" });
        Assert.Equal(["bat"], _access.TryRead<string[]>(path).Val);
    }

    // Damage that leaves the header's length and the text's form whole: a letter changed inside a record's kind, or a
    // record emptied. Each record must come back, or none.
    [Theory]
    [InlineData("a kind renamed")]
    [InlineData("a record emptied")]
    [InlineData("a record made null")]
    public void A_file_whose_records_do_not_all_read_is_set_aside_rather_than_read_in_part(string damage)
    {
        var path = Path.Combine(_scratch.FullName, "records.kestrum");
        _access.TryWrite<HexRuleModel[]>(path, [new DesperateHydraHexModel(), new ExplodingCometHexModel()]);
        var text = File.ReadAllText(path);
        var json = text[(text.IndexOf('\n') + 1)..];
        // The name is taken in its quoted JSON form. Dropping the last two characters removes its
        // final letter and the quote; X and a new quote restore the length.
        var kind = JsonConvert.SerializeObject(JsonTypeNames.Of(typeof(ExplodingCometHexModel)));
        // Adding 2 steps past the brace and the comma to the second record's opening brace, so the
        // slice keeps the first record with its comma, and {}] or null] completes the array.
        var second = json.IndexOf("},{", StringComparison.Ordinal) + 2;
        var damaged = damage switch
        {
            "a kind renamed" => json.Replace(kind, $"{kind[..^2]}X\""),
            "a record emptied" => $"{json[..second]}{{}}]",
            _ => $"{json[..second]}null]",
        };
        // Replace returns the same text when it finds nothing, which would leave the file
        // undamaged and the case testing nothing.
        Assert.NotEqual(json, damaged);
        // The length is counted anew, so the header agrees with the text and the failure has to
        // come from the records.
        File.WriteAllText(path, $"kestrum {damaged.Length}\n{damaged}");

        Assert.True(_access.TryRead<HexRuleModel[]>(path).IsNone, damage);
        Assert.Single(_scratch.GetFiles("records.kestrum.unreadable-*"));
        var told = Assert.Single(_host.Errors, error => error.Message.Contains(path)).Message;
        Assert.Contains("failed to deserialize data @ '", told);
        Assert.Contains("Exception: ", told);
        Assert.EndsWith($"bfOutput: '{damaged}'", told);
    }

    [Fact]
    public void A_pipe_in_a_cache_file_s_place_is_set_aside_rather_than_waited_on()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "the check asks Linux what kind of file it is");
        var path = Path.Combine(_scratch.FullName, "records.kestrum");
        System.Diagnostics.Process.Start("mkfifo", [path])!.WaitForExit();

        // Starts with a value, so that IsNone below shows the read really replaced it.
        Option<string[]> records = new(["not read"]);
        // Opening a pipe for reading blocks until something opens it for writing, and nothing here
        // does. The read gets its own thread so that the wait can be bounded, and a background one
        // so that a stuck read can't keep the process alive.
        var read = new Thread(() => records = _access.TryRead<string[]>(path)) { IsBackground = true };
        read.Start();

        Assert.True(read.Join(TimeSpan.FromSeconds(30)), "the read waited");
        Assert.True(records.IsNone);
        Assert.Single(_scratch.GetFiles("records.kestrum.unreadable-*"));
        Assert.Contains(_host.Logged, entry => entry.Severity == LogSeverity.Warning && entry.Message.Contains(path));
        _access.TryWrite(path, new[] { "bat" });
        Assert.Equal(["bat"], _access.TryRead<string[]>(path).Val);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_folder_in_a_cache_file_s_place_is_set_aside_whole_and_the_content_written_again(bool isReadFirst)
    {
        var path = Path.Combine(_scratch.FullName, "records.kestrum");
        Directory.CreateDirectory(path);
        File.WriteAllText(Path.Combine(path, "mine.txt"), "kept");

        // Without this read, the write itself must move the folder away; with it, the read does so
        // and the write finds the path free. Either way just one folder is set aside.
        if (isReadFirst)
            Assert.True(_access.TryRead<string[]>(path).IsNone);
        _access.TryWrite(path, new[] { "bat" });

        Assert.Equal(["bat"], _access.TryRead<string[]>(path).Val);
        var aside = Assert.Single(_scratch.GetDirectories("records.kestrum.unreadable-*"));
        Assert.Equal("kept", File.ReadAllText(Path.Combine(aside.FullName, "mine.txt")));
        Assert.Contains(_host.Logged, entry => entry.Severity == LogSeverity.Warning && entry.Message.Contains(path));
        // A folder in the way is told as a warning, unlike the damaged files above, which are told
        // as errors.
        Assert.Empty(_host.Errors);
    }
}
