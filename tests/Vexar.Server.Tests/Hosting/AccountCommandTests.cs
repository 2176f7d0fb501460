/*
 * Runs the account command inside the test process on a temporary data folder, then opens that
 * folder with GameServices to see what the command changed. The first GameServices is disposed
 * before the command runs, so the two never hold the database together. Run feeds the password
 * through Console.In, which belongs to the whole process, so the reader found at the start is kept
 * and put back in Dispose.
 */
using System.CommandLine;

namespace Vexar.Server.Tests;

/// <summary>The game's own account command, with which a player who has forgotten a password sets a new one.</summary>
public sealed class AccountCommandTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("vexar-account-").FullName;
    private readonly TextReader _in = Console.In;

    public void Dispose()
    {
        Console.SetIn(_in);
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void The_games_command_sets_a_password_and_makes_neither_an_account_nor_a_role()
    {
        Assert.SkipUnless(Console.IsInputRedirected, "The command reads a typed password from a terminal.");
        using (var services = new GameServices(new() { DataFolder = _folder }))
            services.Accounts.Create(new NewAccount("ash@example.com", "old password"));

        Assert.Equal(0, Run("account ash@example.com --set-password", "new password"));
        // No account exists for bea, so both runs must fail; the last check below shows that
        // neither made one.
        Assert.NotEqual(0, Run("account bea@example.com", "her password"));
        Assert.NotEqual(0, Run("account bea@example.com --role Dev", "her password"));

        using var after = new GameServices(new() { DataFolder = _folder });
        Assert.Equal([UserRole.User], after.Accounts.CheckPassword("ash@example.com", "new password").Roles);
        Assert.Throws<Refusal>(() => after.Accounts.CheckPassword("ash@example.com", "old password"));
        Assert.Throws<Refusal>(() => after.Accounts.CheckPassword("bea@example.com", "her password"));
    }

    [Fact]
    public void A_damaged_database_is_refused_by_name_and_left_for_the_servers_start_to_set_aside_and_tell_of()
    {
        Assert.SkipUnless(Console.IsInputRedirected, "The command reads a typed password from a terminal.");
        using (var services = new GameServices(new() { DataFolder = _folder }))
            services.Accounts.Create(new NewAccount("ash@example.com", "old password"));
        var file = Path.Combine(_folder, "server.db");
        var damaged = File.ReadAllBytes(file);
        // Blanks bytes 4096 to 8191 and leaves the start of the file, where SQLite keeps its
        // header, so the file still looks like a database.
        Array.Clear(damaged, 4096, 4096);
        File.WriteAllBytes(file, damaged);

        var said = new StringWriter();
        Assert.Equal(1, Run("account ash@example.com --set-password", "new password", said));

        Assert.Contains(file, $"{said}");
        // The command must neither change the file nor leave anything beside it; only the start
        // below sets it aside.
        Assert.Equal(damaged, File.ReadAllBytes(file));
        Assert.Equal(["server.db"], Directory.GetFiles(_folder).Select(Path.GetFileName));
        using var started = new GameServices(new() { DataFolder = _folder });
        Assert.NotNull(started.SetAsideDatabase);
    }

    /// <summary>
    /// Returns the command's exit code, 0 for success; a line that does not parse also gives
    /// another code. Normal output is dropped, and so are errors unless a writer is passed.
    /// </summary>
    private int Run(string line, string typed, TextWriter? error = null)
    {
        Console.SetIn(new StringReader(typed + "\n"));
        var game = new RootCommand { AccountCommand.Create(_ => _folder, passwordsOnly: true) };
        return game.Parse(line).Invoke(new() { Output = TextWriter.Null, Error = error ?? TextWriter.Null });
    }
}
