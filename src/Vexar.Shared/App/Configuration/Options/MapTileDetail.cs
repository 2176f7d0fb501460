namespace Vexar.Core.App;

/// <summary>How finely map tiles are built.</summary>
public enum MapTileDetail
{
    Normal,
    High,
}
