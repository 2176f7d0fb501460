namespace Vexar.Core.App;

/// <summary>The server that the game talks to.</summary>
public enum ServerTarget
{
    Production,
    Staging,
    Dev,
    Custom,
}
