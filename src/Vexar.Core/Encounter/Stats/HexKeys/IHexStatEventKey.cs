namespace Vexar.Core.Encounter;

/// <summary>The key of an event of a hex stat, whatever the event carries.</summary>
public interface IHexStatEventKey
{
    int Id { get; }
}
