using System.CommandLine;
using Vexar.Core.App;
using Vexar.Desktop;
using Vexar.Engine.Sdl;

InvariantCulture.Hold();
var data = new Option<string>("--data")
{
    Description = "The folder of the accounts, settings and log.",
    HelpName = "DIR",
    DefaultValueFactory = _ => DataFolder.DefaultPath(DesktopGame.Title),
};
var command = new RootCommand("Plays Vexar in a window, with its own local server.") { data };
command.SetAction(arguments =>
{
    try
    {
        DesktopGame.Play(arguments.GetRequiredValue(data));
        return 0;
    }
    catch (Exception e)
        when (e is DataFolderUnavailableException or WindowUnavailableException or UnusableSettingException)
    {
        Console.Error.WriteLine(e.Message);
        return 1;
    }
});
return command.Parse(args).Invoke();
