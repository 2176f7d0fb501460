namespace Vexar.Server;

/// <summary>What a block of the town is given over to.</summary>
internal enum LandUse
{
    Houses,
    Downtown,
    Park,
    Barren,
}
