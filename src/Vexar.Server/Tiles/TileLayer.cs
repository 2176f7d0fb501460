namespace Vexar.Server;

/// <summary>The three pictures that make up a map tile.</summary>
public enum TileLayer
{
    /// <summary>Tenths of a metre above -10,000 m, as a 24-bit number from red down to blue.</summary>
    Elevation,

    /// <summary>A mask: blue is water, green is park, red is barren and black is ordinary land.</summary>
    Nature,

    /// <summary>Streets and buildings, to be laid over the ground by their alpha.</summary>
    Structure,
}
