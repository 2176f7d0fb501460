using System.CommandLine;
using System.Text;

namespace Vexar.Server;

/// <summary>
/// The command that creates an account, or gives an existing one a new password: the server's own, and the game's, with
/// which a player who has forgotten a password sets a new one.
/// </summary>
public static class AccountCommand
{
    /// <param name="dataFolder">The folder of the database that the command line names.</param>
    /// <param name="passwordsOnly">
    /// Only sets passwords, for the game's own program: roles are the operator's to hand out, and a player makes an account
    /// on the game's first screen.
    /// </param>
    public static Command Create(Func<ParseResult, string?> dataFolder, bool passwordsOnly = false)
    {
        var email = new Argument<string>("email");
        var roles = new Option<UserRole[]>("--role") { Description = "A role for a new account; may be repeated." };
        var onboarded = new Option<bool>("--onboarded")
        {
            Description = "Starts a new account on the map, with its gear equipped.",
        };
        var reset = new Option<bool>("--set-password")
        {
            Description = passwordsOnly
                ? "Sets the password of an existing account, which is all that this command does."
                : "Sets the password of an existing account instead.",
        };
        var command = passwordsOnly
            ? new Command("account", "Gives an account a new password. Asks for it.") { email, reset }
            : new Command("account", "Creates an account. Asks for its password.") { email, roles, onboarded, reset };
        command.SetAction(arguments =>
        {
            var wanted = new NewAccount(arguments.GetRequiredValue(email), AskForPassword())
            {
                Roles = arguments.GetValue(roles) ?? [],
                IsOnboarded = arguments.GetValue(onboarded),
            };
            var said = arguments.InvocationConfiguration;
            try
            {
                // A damaged database is left for the server's start, which sets it aside and says so to the player
                // too: set aside here, the accounts in it would be gone at that start without a word.
                using var services = new GameServices(
                    new() { DataFolder = dataFolder(arguments) },
                    setsAsideDamage: false
                );
                if (!passwordsOnly && !arguments.GetValue(reset))
                    services.Accounts.Create(wanted);
                else if (!services.Accounts.SetPassword(wanted.Email, wanted.Password))
                    throw Refusal.NoSuch("account");
                said.Output.WriteLine($"{wanted.Email} can log in with that password.");
                return 0;
            }
            catch (Exception e) when (e is Refusal or DatabaseUnusableException or ContentUnusableException)
            {
                said.Error.WriteLine(e.Message);
                return 1;
            }
        });
        return command;
    }

    private static string AskForPassword()
    {
        if (Console.IsInputRedirected)
            return Console.ReadLine() ?? "";
        Console.Write("Password: ");
        var typed = new StringBuilder();
        while (Console.ReadKey(intercept: true) is { Key: not ConsoleKey.Enter } key)
        {
            if (key.Key == ConsoleKey.Backspace)
                typed.Length = Math.Max(0, typed.Length - 1);
            else if (!char.IsControl(key.KeyChar))
                typed.Append(key.KeyChar);
        }
        Console.WriteLine();
        return typed.ToString();
    }
}
