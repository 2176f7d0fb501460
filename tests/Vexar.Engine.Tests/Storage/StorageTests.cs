/*
 * Checks how preferences are kept on disk, using real files in a temporary folder. Most tests
 * write through one PreferenceStore, save, and open a second store over the same folder, so that
 * the values compared come from the file and not from memory. Others put something unreadable at
 * StorePath first and check that it is set aside intact. Log.Written and
 * PreferenceStore.KeepWithData are static, so handlers are taken off again and key prefixes differ
 * between tests.
 */
namespace Vexar.Engine.Tests;

public sealed class StorageTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no two cases share a folder.
    /// </summary>
    private readonly DataFolder _folder = new(Directory.CreateTempSubdirectory("vexar-test-").FullName);

    private string StorePath => _folder.PathOf(PreferenceStore.FileName);

    /// <summary>
    /// Directory.Delete throws if the folder is missing, so a test that removes it has to put it
    /// back.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder.FullPath, recursive: true);

    [Fact]
    public void Saved_values_come_back_in_their_own_kind_only()
    {
        var store = new PreferenceStore(_folder);
        store.SetText("name", "Zé \"z\"");
        store.SetInt("count", 0);
        // JSON has no number for NaN, so this value needs a form of its own in the file. The tuple
        // comparison below uses float.Equals, which takes NaN as equal to itself, unlike ==.
        store.SetFloat("odd", float.NaN);
        store.SetText("gone", "x");
        store.Delete("gone");
        store.Save();
        store.SetInt("unsaved", 1);

        var again = new PreferenceStore(_folder);
        // The fallback of 9 tells a stored 0 from a missing key.
        Assert.Equal(
            ("Zé \"z\"", 0, float.NaN),
            (again.GetText("name"), again.GetInt("count", 9), again.GetFloat("odd"))
        );
        // Reading a value as another kind gives the caller's fallback, with no conversion: the
        // stored int 0 does not come back as 0f.
        Assert.Equal((-1, -1f), (again.GetInt("name", -1), again.GetFloat("count", -1f)));
        Assert.False(again.Has("gone") || again.Has("unsaved"));
    }

    [Fact]
    public void A_save_swaps_in_a_private_file_and_never_writes_over_the_old_one()
    {
        if (OperatingSystem.IsWindows())
            return;
        var store = new PreferenceStore(_folder);
        store.SetText("token", "old");
        store.Save();
        // The open reader holds on to the old file. If the save replaces the file, the reader
        // still finds "old"; if it wrote in place, the reader would find the new text.
        using var old = new StreamReader(StorePath);

        store.SetText("token", "new");
        store.Save();

        Assert.Contains("old", old.ReadToEnd());
        // The store must be the only file left, so a draft used for the swap may not stay behind.
        Assert.Equal([StorePath], Directory.GetFiles(_folder.FullPath));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(StorePath));
    }

    [Fact]
    public void A_saved_login_is_kept_with_the_data_and_one_among_the_settings_moves_there()
    {
        var data = new DataFolder(Path.Combine(_folder.FullPath, "data"));
        PreferenceStore.KeepWithData("test_login_");
        File.WriteAllText(StorePath, """{"test_login_Dev": {"text": "sealed"}, "volume": {"float": 0.5}}""");

        var store = new PreferenceStore(_folder, data);
        // No value was set since the read, so the move alone has to be reason enough for this save
        // to write both files.
        store.Save();

        Assert.DoesNotContain("sealed", File.ReadAllText(StorePath));
        Assert.Contains("sealed", File.ReadAllText(data.PathOf(PreferenceStore.DataFileName)));
        var again = new PreferenceStore(_folder, data);
        Assert.Equal(("sealed", 0.5f), (again.GetText("test_login_Dev"), again.GetFloat("volume")));
    }

    [Fact]
    public void A_login_among_the_settings_moves_to_the_data_even_when_named_after_the_store_was_read()
    {
        // The game reads its preferences before the part that keeps logins says which keys are its own.
        var data = new DataFolder(Path.Combine(_folder.FullPath, "data"));
        // The prefix differs from the test above because KeepWithData is static: a shared one
        // could already be known when this store reads the file.
        File.WriteAllText(StorePath, """{"late_login_Dev": {"text": "sealed"}, "volume": {"float": 0.5}}""");
        var store = new PreferenceStore(_folder, data);

        PreferenceStore.KeepWithData("late_login_");
        store.Save();

        Assert.DoesNotContain("sealed", File.ReadAllText(StorePath));
        Assert.Contains("sealed", File.ReadAllText(data.PathOf(PreferenceStore.DataFileName)));
        var again = new PreferenceStore(_folder, data);
        Assert.Equal(("sealed", 0.5f), (again.GetText("late_login_Dev"), again.GetFloat("volume")));
    }

    /// <summary>
    /// Among the cases are text cut short, a root or an entry that is not an object, a number given
    /// as a string, and 1e40, which is far beyond an int.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{\"a\": {\"int\": 1")]
    [InlineData("{\"a\": 1}")]
    [InlineData("[{\"a\": {\"int\": 1}}]")]
    [InlineData("\"a\"")]
    [InlineData("{\"a\": {\"int\": \"1\"}}")]
    [InlineData("{\"a\": {\"int\": 1e40}}")]
    public void An_unreadable_store_is_set_aside_and_starts_empty(string contents)
    {
        File.WriteAllText(StorePath, contents);

        Assert.False(new PreferenceStore(_folder).Has("a"));

        // Exactly one file means that the contents were moved, not copied, and that reading alone
        // does not write a new store.
        var aside = Assert.Single(Directory.GetFiles(_folder.FullPath));
        Assert.NotEqual(StorePath, aside);
        Assert.Equal(contents, File.ReadAllText(aside));
    }

    [Fact]
    public void A_deeply_nested_store_is_set_aside_and_starts_empty()
    {
        // The braces balance, 5000 opened and 5000 closed, so the depth is what is tried here. A
        // stack overflow cannot be caught in .NET and would end the whole test run.
        File.WriteAllText(StorePath, $"{string.Concat(Enumerable.Repeat("{\"a\":", 5000))}1{new string('}', 5000)}");

        Assert.False(new PreferenceStore(_folder).Has("a"));
        Assert.NotEqual(StorePath, Assert.Single(Directory.GetFiles(_folder.FullPath)));
    }

    // Read as a file, a pipe would hold up the start until something wrote to it, which nothing does.
    [Fact]
    public void A_pipe_in_the_store_s_place_is_set_aside_rather_than_waited_on()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "the check asks Linux what kind of file it is");
        System.Diagnostics.Process.Start("mkfifo", [StorePath])!.WaitForExit();

        PreferenceStore? store = null;
        // The read gets a thread of its own so that Join can limit the wait, and a background one
        // so that a stuck read cannot keep the process alive.
        var read = new Thread(() => store = new PreferenceStore(_folder)) { IsBackground = true };
        read.Start();

        Assert.True(read.Join(TimeSpan.FromSeconds(30)), "the read waited");
        store!.SetInt("volume", 3);
        store.Save();
        Assert.Equal(3, new PreferenceStore(_folder).GetInt("volume", 0));
        // The pipe itself must still exist under its new name, beside the regular file that the
        // save made.
        Assert.Single(Directory.GetFiles(_folder.FullPath, $"{PreferenceStore.FileName}.unreadable-*"));
    }

    [Fact]
    public void A_folder_in_the_store_s_place_is_set_aside_whole_and_the_store_is_saved_again()
    {
        Directory.CreateDirectory(StorePath);
        File.WriteAllText(Path.Combine(StorePath, "mine.txt"), "kept");
        var warnings = new List<string>();
        void Heard(LogEntry entry)
        {
            if (entry.Severity == LogSeverity.Warning)
                warnings.Add(entry.Message);
        }
        // A named local function is used so that the very same handler can be removed in the
        // finally block.
        Log.Written += Heard;
        try
        {
            var store = new PreferenceStore(_folder);
            store.SetInt("volume", 3);
            store.Save();
        }
        finally
        {
            Log.Written -= Heard;
        }

        Assert.Equal(3, new PreferenceStore(_folder).GetInt("volume", 0));
        var aside = Assert.Single(Directory.GetDirectories(_folder.FullPath));
        Assert.Equal("kept", File.ReadAllText(Path.Combine(aside, "mine.txt")));
        Assert.Contains(warnings, message => message.Contains(StorePath) && message.Contains(aside));
    }

    [Fact]
    public void A_refused_save_is_told_once_until_a_save_succeeds()
    {
        var store = new PreferenceStore(_folder);
        var errors = new List<string>();
        void Heard(LogEntry entry)
        {
            // The log is shared, so only errors that name this test's folder are counted.
            if (entry.Severity == LogSeverity.Error && entry.Message.Contains(_folder.FullPath))
                errors.Add(entry.Message);
        }
        void SaveChanges(int count)
        {
            for (var change = 0; change < count; change++)
            {
                // In the first round this gives 0, then 11 and 12 once the first refusal is
                // counted, so each of those saves has a change to write.
                store.SetInt("volume", errors.Count * 10 + change);
                store.Save();
            }
        }
        Log.Written += Heard;
        try
        {
            // A file in the folder's place refuses every draft, as a full disk or a folder that cannot be written does.
            Directory.Delete(_folder.FullPath, recursive: true);
            File.WriteAllText(_folder.FullPath, "");
            SaveChanges(3);
            File.Delete(_folder.FullPath);
            Directory.CreateDirectory(_folder.FullPath);
            // This save succeeds and so ends the silence. Three refusals before it give one error
            // and two after it give another, which makes the two expected below.
            SaveChanges(1);
            Directory.Delete(_folder.FullPath, recursive: true);
            File.WriteAllText(_folder.FullPath, "");
            SaveChanges(2);
        }
        finally
        {
            Log.Written -= Heard;
            File.Delete(_folder.FullPath);
            // Dispose deletes this folder and would throw without it.
            Directory.CreateDirectory(_folder.FullPath);
        }

        Assert.Equal(2, errors.Count);
        Assert.All(errors, error => Assert.StartsWith("Could not save the preferences, so changes last only", error));
    }

    /// <summary>
    /// On Linux "..\x" and "C:x" are ordinary file names, so the refusal cannot rest on the running
    /// system's path rules. An absolute name matters because Path.Combine would drop the folder in
    /// front of it.
    /// </summary>
    [Theory]
    [InlineData("..")]
    [InlineData("../x")]
    [InlineData("..\\x")]
    [InlineData("/etc/passwd")]
    [InlineData("C:x")]
    [InlineData("")]
    public void No_file_name_leads_outside_the_folder(string name) =>
        Assert.Throws<ArgumentException>(() => _folder.PathOf(name));
}
