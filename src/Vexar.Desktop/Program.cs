using System.CommandLine;
using Vexar.Core.App;
using Vexar.Desktop;

InvariantCulture.Hold();

// Before anything is written, and before the runtime's crash report is armed, which makes the logs folder: every
// folder made on the way to it is the player's alone.
PrivateFiles.ForThisProcess();
var data = new Option<string>("--data")
{
    Description =
        "One folder for the accounts, settings, cache and logs. Without it, each goes where the system keeps such files.",
    HelpName = "DIR",
    Recursive = true,
};
var testAccounts = new Option<bool>("--test-accounts")
{
    Description =
        "Makes the tester's and the plain player's accounts that settings.json names, where they are not yet. A debug build makes them without being asked.",
    DefaultValueFactory = _ => DesktopGame.IsTestersBuild,
};

// A player who has forgotten a password sets a new one here, as the game sends no e-mail.
var command = new RootCommand("Plays Vexar in a window, with its own local server.")
{
    data,
    testAccounts,
    Vexar.Server.AccountCommand.Create(arguments => FoldersOf(arguments).Data, passwordsOnly: true),
};
command.SetAction(arguments =>
{
    try
    {
        var paths = FoldersOf(arguments);
        NativeCrashStacks.Arm(paths.Logs);
        // From here on the main thread meets the code that the start-up compilers have ready for it.
        StartupSceneBootstrap.CompileAhead();
        DesktopGame.Play(
            paths,
            isOwnLayout: arguments.GetValue(data) is null,
            withTestAccounts: arguments.GetValue(testAccounts)
        );
        return 0;
    }
    catch (Exception e) when (DesktopGame.IsRefusal(e))
    {
        Console.Error.WriteLine(e.Message);
        return 1;
    }
});
return command.Parse(args).Invoke();

PlatformFolders FoldersOf(ParseResult arguments) =>
    arguments.GetValue(data) is { } folder ? PlatformFolders.InOne(folder) : PlatformFolders.Of(DesktopGame.Title);
