using System.CommandLine;

namespace Vexar.Workbench;

/// <summary>One of the Workbench's commands. Every class that implements this is offered.</summary>
internal interface IVerb
{
    Command CreateCommand();
}
