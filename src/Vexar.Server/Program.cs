using System.CommandLine;
using System.Net;
using Vexar.Server;

InvariantCulture.Hold();

// The database holds the players' addresses and their passwords' hashes, and by default it is the game's own: whatever
// this program or its account command makes is its owner's alone, as the game's files are.
Vexar.Basics.PrivateFiles.ForThisProcess();
var listen = new Option<string>("--listen")
{
    Description = "The IP address to listen on.",
    DefaultValueFactory = _ => IPAddress.Loopback.ToString(),
};
var port = new Option<ushort>("--port") { Description = "0 takes any free port.", DefaultValueFactory = _ => 3000 };
var data = new Option<string>("--data")
{
    Description = "The folder of the database; by default the game's own data folder.",
    DefaultValueFactory = _ => Vexar.Basics.PlatformFolders.Of("Vexar").Data,
    Recursive = true,
};
var command = new RootCommand("Runs the Vexar server until it is interrupted.")
{
    listen,
    port,
    data,
    AccountCommand.Create(arguments => arguments.GetValue(data)),
};

command.SetAction(
    async (arguments, interrupted) =>
    {
        try
        {
            await using var server = await GameServer.StartAsync(
                new ServerOptions
                {
                    ListenOn = IPAddress.Parse(arguments.GetRequiredValue(listen)),
                    Port = arguments.GetValue(port),
                    DataFolder = arguments.GetValue(data),
                    Logging = log => log.AddSimpleConsole().SetMinimumLevel(LogLevel.Warning),
                }
            );
            Console.WriteLine($"Listening on {server.Address}");
            await Task.Delay(Timeout.Infinite, interrupted).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            return 0;
        }
        catch (Exception e) when (e is FormatException or IOException or System.Net.Sockets.SocketException)
        {
            Console.Error.WriteLine($"Cannot listen there: {e.Message}");
            return 1;
        }
        catch (DatabaseUnusableException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
        catch (ContentUnusableException e)
        {
            // A file of the content damaged, or mistyped by whoever added it; the message names it.
            Console.Error.WriteLine(e.Message);
            return 1;
        }
    }
);
return await command.Parse(args).InvokeAsync();
