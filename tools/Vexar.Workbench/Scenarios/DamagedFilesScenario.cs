using Vexar.Core.Ui;
using Vexar.Server;

namespace Vexar.Workbench;

/// <summary>
/// Every file that the game keeps, found after a real start, login and content sync, is damaged in turn, and the game
/// must start each time: it sets the file aside, says so in the log, and goes on as if the file were not there. The
/// server's database is damaged in turn too: the server sets it aside whole, says where, and begins a new one.
/// </summary>
internal sealed class DamagedFilesScenario : Scenario
{
    private const string SetAsideMark = ".unreadable-";

    // The server shares the folder here; its database is its own to keep whole, and not the game's to read.
    private static readonly string[] ServerFiles = ["server.db", "server.db-wal", "server.db-shm", GameServer.LockName];

    // The game only ever appends to these, so damage costs at most some old lines and nothing is read to set aside.
    private static readonly string[] WrittenOnly = ["analytics.log", "analytics.log.old"];

    private static readonly Target Login = Target.With<IntroLoginViewController>();

    // The login keys, which the key ring names at random.
    private static readonly string KeyKind = Path.Combine("login-keys", "*.xml");

    // The login keys met so far, in the order in which they were made; one run to a process.
    private static readonly List<string> KeysMet = [];

    public override string Summary =>
        "Each of the game's files, cut short, emptied, garbled or half rewritten, still lets the game start.";

    public override void Play(ScenarioRun run)
    {
        var game = run.Game;
        game.LogsServer = true;
        game.StartLoggedIn();
        new MapTrip(run).WaitForMap();
        run.StepFor(2);

        // Quitting saves the preferences, so the folder is seen as a player who has played would leave it.
        Dictionary<string, byte[]> whole = [];
        byte[] database = [];
        var isLogLeft = true;
        game.Restart(whileDown: () =>
        {
            whole = Snapshot(run);
            // After a clean stop the database is one file, whose log of changes has gone into it.
            database = File.ReadAllBytes(PathOf(ServerFiles[0]));
            isLogLeft = File.Exists(PathOf(ServerFiles[1]));
        });
        run.Expect(!isLogLeft, "the database's log to be gone after a clean stop");
        DamageTheDatabase(run, whole, database);
        run.Expect(whole.Count > 2, "the game to keep several files");
        run.Trace($"The game keeps: {string.Join(", ", whole.Keys.Order())}");
        ReachFirstScreen(run);

        // One start for each kind of file and damage: the hundreds of content files would take an hour one by one.
        var random = new Random(run.Seed);
        foreach (var kind in whole.Keys.Select(KindOf).Distinct().Order(StringComparer.Ordinal).ToList())
        {
            foreach (var damage in Damages)
            {
                // A new login makes a new key, so the files of a kind are those of the latest snapshot.
                var files = whole.Keys.Where(file => KindOf(file) == kind).ToList();
                run.Expect(files.Count > 0, $"files of the kind {kind} to damage");
                run.Trace($"{kind} ({files.Count} files): {damage.Name}");
                using var unframed = ExpectToldOfDamage(run, files, "failed to format filestream @ '");
                using var undecoded = ExpectToldOfDamage(run, files, "failed to deserialize data @ '");
                using var unparsed = ExpectToldOfDamage(run, files, "failed to deserialize @ key: '");
                game.Restart(whileDown: () =>
                {
                    Restore(whole);
                    foreach (var file in files)
                        damage.Apply(PathOf(file), whole[file], random);
                });
                ReachFirstScreen(run);
                if (damage.IsDamage && !files.Any(WrittenOnly.Contains))
                {
                    foreach (var file in files)
                        ExpectReadAsAbsent(run, file);
                }
                if (game.IsLoggedIn)
                    continue;

                // The server now knows only the new login, so the files are taken afresh for the next damage.
                LogIn(run);
                game.Restart(whileDown: () => whole = Snapshot(run));
                // The saved login is a server call answered in the frame after, and the start loads in ordered slices.
                run.WaitUntil(() => game.IsLoggedIn, 60, "the new saved login to let the player in");
            }
        }
    }

    /// <summary>Each damage of the server's database, on a folder otherwise as it was left.</summary>
    private static void DamageTheDatabase(ScenarioRun run, Dictionary<string, byte[]> whole, byte[] kept)
    {
        var database = PathOf(ServerFiles[0]);
        var random = new Random(run.Seed);
        // The new database knows no account, so the game's saved login is refused and the player must log in again.
        using var refused = run.ExpectRefusalsWhile("Please log in again.");
        foreach (var damage in Damages.Where(damage => damage.IsDamage))
        {
            run.Trace($"{ServerFiles[0]}: {damage.Name}");
            var aside = $"{database}{SetAsideMark}1";
            run.Game.Restart(
                whileDown: () =>
                {
                    Restore(whole);
                    foreach (var file in Directory.EnumerateFiles(DataFolder.Current.FullPath, $"{ServerFiles[0]}*"))
                        File.Delete(file);
                    damage.Apply(database, kept, random);
                },
                beforeLoad: () => ExpectToldOfSetAside(run, aside)
            );
            ReachFirstScreen(run);
            run.Expect(File.Exists(aside), $"the damaged '{ServerFiles[0]}' to be set aside as '{aside}'");
            run.Expect(
                run.Host.Logged.Any(entry =>
                    entry.Severity == LogSeverity.Warning && entry.Message.Contains($"'{aside}'")
                ),
                "a warning that says where the damaged database went"
            );
            // Its saved login refused in the frame after it is tried, the game goes on to the login screen.
            run.WaitUntil(() => run.Player.Sees(Login), 60, "the login screen, as the new database knows nobody");
        }

        // The database as it was, for the damage of the game's own files.
        run.Game.Restart(whileDown: () =>
        {
            Restore(whole);
            foreach (var aside in Directory.EnumerateFiles(DataFolder.Current.FullPath, $"{ServerFiles[0]}*"))
                File.Delete(aside);
            File.WriteAllBytes(database, kept);
        });
        // As any start with a saved login: its call answered in the frame after, the rest loaded in ordered slices.
        run.WaitUntil(() => run.Game.IsLoggedIn, 60, "the saved login to let the player in again");
    }

    /// <summary>
    /// Before the login screen, the player is told in words that the file that held their account was put aside, where
    /// it went, and what they can do; then the game goes on to load.
    /// </summary>
    private static void ExpectToldOfSetAside(ScenarioRun run, string aside)
    {
        run.Player.WaitFor(Target.Mentioning(aside));
        var told = Sight.Texts.First(text => text.Contains(aside, StringComparison.Ordinal));
        foreach (var words in new[] { "could not be read", "sign up again", "put the copy in its place as server.db" })
            run.Expect(
                told.Contains(words, StringComparison.Ordinal),
                $"the pop-up about '{aside}' to say \"{words}\""
            );
        run.Expect(!run.Player.Sees(Login), "the pop-up to come before the login screen");
        run.Shot("told-of-set-aside-database");
        run.Player.Press("AMEN");
    }

    /// <summary>Where the saved login was lost, the player logs in by hand.</summary>
    private static void LogIn(ScenarioRun run)
    {
        var fields = run.Player.WaitFor(Login).GetAllInChildren<TextField>();
        foreach (var (field, text) in fields.Zip([Game.Email, Game.Password]))
            run.Player.Fill(field, text);
        run.Player.Tap(Key.Enter);
        run.WaitUntil(() => run.Game.IsLoggedIn);
    }

    /// <summary>Files of one kind live in the same folder and share their extension.</summary>
    private static string KindOf(string file) =>
        Path.Combine(Path.GetDirectoryName(file) ?? "", $"*{Path.GetExtension(file)}");

    private static string PathOf(string file) => Path.Combine(DataFolder.Current.FullPath, file);

    private static IEnumerable<Damage> Damages =>
        [
            new("emptied", true, (path, _, _) => File.WriteAllBytes(path, [])),
            new("cut in half", true, (path, bytes, _) => File.WriteAllBytes(path, bytes[..(bytes.Length / 2)])),
            new(
                "filled with rubbish",
                true,
                (path, bytes, random) =>
                {
                    var rubbish = new byte[Math.Max(bytes.Length, 16)];
                    random.NextBytes(rubbish);
                    File.WriteAllBytes(path, rubbish);
                }
            ),
            // A kill in the middle of a save leaves a half-written draft beside the file, which stays as it was.
            new(
                "killed while saving",
                false,
                (path, bytes, _) => File.WriteAllBytes($"{path}.{Guid.NewGuid():N}.tmp", bytes[..(bytes.Length / 2)])
            ),
        ];

    /// <summary>Waits for the login screen, or for a saved login to let the player in.</summary>
    // The start loads in ordered slices of each frame's work, and the server's answers come in the frame after each
    // call, so either comes in the same frames on any seed.
    /// <summary>
    /// A cached file or a stored value that was read and found damaged is an error in its reader's own words: only
    /// those words, and only for a file damaged at this start, are expected.
    /// </summary>
    private static ErrorSpell ExpectToldOfDamage(ScenarioRun run, List<string> files, string words) =>
        run.ExpectErrorsWhile(
            words,
            error => files.Any(file => error.Message.Contains(Path.GetFileName(file), StringComparison.Ordinal))
        );

    private static void ReachFirstScreen(ScenarioRun run) =>
        run.WaitUntil(() => run.Game.IsLoggedIn || run.Player.Sees(Login), 60, "the login screen or a login");

    /// <summary>
    /// A damaged file that the game read is set aside, and a warning or its reader's error names it. One that it did
    /// not read at this start may stay as it was, or be written afresh.
    /// </summary>
    private static void ExpectReadAsAbsent(ScenarioRun run, string file)
    {
        var path = PathOf(file);
        var name = Path.GetFileName(path);
        var isSetAside = Directory.EnumerateFiles(Path.GetDirectoryName(path)!, $"{name}{SetAsideMark}*").Any();
        if (isSetAside)
        {
            // The host is new at each start, so all that it has logged is of this start.
            run.Expect(
                run.Host.Logged.Any(entry =>
                    entry.Severity is LogSeverity.Warning or LogSeverity.Error && entry.Message.Contains(name)
                ),
                $"a line that names the damaged '{file}'"
            );
            return;
        }
        run.Expect(File.Exists(path), $"the damaged '{file}' to be set aside, not lost");
    }

    /// <summary>
    /// The game's own files, by their path within the data folder, without those set aside or half written. They are in
    /// the order of their names, so that they are damaged in the same order every run, and the login keys in the order
    /// in which they were made: the key ring names them at random, so the trace shows them by that order.
    /// </summary>
    private static Dictionary<string, byte[]> Snapshot(ScenarioRun run)
    {
        var files = GameFiles()
            .Where(file => !file.Contains(SetAsideMark, StringComparison.Ordinal) && !file.EndsWith(".tmp"))
            .OrderBy(file => KindOf(file) == KeyKind ? File.GetLastWriteTimeUtc(PathOf(file)).Ticks : 0)
            .ThenBy(file => file, StringComparer.Ordinal)
            .ToList();
        foreach (var key in files.Where(file => KindOf(file) == KeyKind))
        {
            if (!KeysMet.Contains(key))
            {
                KeysMet.Add(key);
                run.Mask(Path.GetFileNameWithoutExtension(key), $"key-{KeysMet.Count}");
            }
        }
        return files.ToDictionary(file => file, file => File.ReadAllBytes(PathOf(file)));
    }

    private static IEnumerable<string> GameFiles()
    {
        var root = DataFolder.Current.FullPath;
        return Directory
            .EnumerateFiles(root, "*", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(root, path))
            .Where(file => !ServerFiles.Contains(file));
    }

    /// <summary>Puts the game's files back as they were, and removes any that it has made since.</summary>
    private static void Restore(Dictionary<string, byte[]> whole)
    {
        foreach (var file in GameFiles().Except(whole.Keys).ToList())
            File.Delete(PathOf(file));
        foreach (var (file, bytes) in whole)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(PathOf(file))!);
            File.WriteAllBytes(PathOf(file), bytes);
        }
    }

    private sealed record Damage(string Name, bool IsDamage, Action<string, byte[], Random> Apply);
}
