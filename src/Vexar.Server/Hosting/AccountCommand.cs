using System.CommandLine;
using System.Text;

namespace Vexar.Server;

/// <summary>The operator's command that creates an account, or gives an existing one a new password.</summary>
internal static class AccountCommand
{
    public static Command Create(Option<string> dataFolder)
    {
        var email = new Argument<string>("email");
        var roles = new Option<UserRole[]>("--role") { Description = "A role for a new account; may be repeated." };
        var onboarded = new Option<bool>("--onboarded")
        {
            Description = "Starts a new account on the map, with its gear equipped.",
        };
        var reset = new Option<bool>("--set-password")
        {
            Description = "Sets the password of an existing account instead.",
        };
        var command = new Command("account", "Creates an account. Asks for its password.")
        {
            email,
            roles,
            onboarded,
            reset,
        };
        command.SetAction(arguments =>
        {
            var wanted = new NewAccount(arguments.GetRequiredValue(email), AskForPassword())
            {
                Roles = arguments.GetValue(roles) ?? [],
                IsOnboarded = arguments.GetValue(onboarded),
            };
            using var services = new GameServices(new() { DataFolder = arguments.GetValue(dataFolder) });
            try
            {
                if (!arguments.GetValue(reset))
                    services.Accounts.Create(wanted);
                else if (!services.Accounts.SetPassword(wanted.Email, wanted.Password))
                    throw Refusal.NoSuch("account");
                Console.WriteLine($"{wanted.Email} can log in with that password.");
                return 0;
            }
            catch (Refusal refusal)
            {
                Console.Error.WriteLine(refusal.Message);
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
