/*
 * Offers every discovered verb as a command of one root and returns the exit code of the one that
 * ran.
 */
using System.CommandLine;
using Vexar.Core.App;
using Vexar.Workbench;

InvariantCulture.Hold();
var root = new RootCommand("Plays, draws and measures Vexar.");
foreach (var verb in Discovery.All<IVerb>("Verb").Values)
    root.Add(verb.CreateCommand());
try
{
    // The library's own handler is off so that the exception reaches the catch below.
    return root.Parse(args).Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
}
catch (WindowUnavailableException exception)
{
    Console.Error.WriteLine(exception.Message);
    return 1;
}
