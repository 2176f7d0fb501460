namespace Vexar.Core.App;

/// <summary>How far around the player map tiles are fetched.</summary>
public enum MapTilePullRadius
{
    Small,
    Normal,
    Large,
}
