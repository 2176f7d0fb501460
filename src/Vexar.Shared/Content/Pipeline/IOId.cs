namespace Vexar.Core.Content;

/// <summary>The identifier of an object on the game server, whatever its kind.</summary>
public interface IOId
{
    Type Type { get; }
    string IdStrValue { get; }
}
