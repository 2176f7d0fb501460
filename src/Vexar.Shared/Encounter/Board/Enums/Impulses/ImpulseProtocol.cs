namespace Vexar.Core.Encounter;

/// <summary>Whether a send is real, or a dry run in which nothing is applied.</summary>
public enum ImpulseProtocol
{
    Readonly = 0,
    Write = 1,
}
