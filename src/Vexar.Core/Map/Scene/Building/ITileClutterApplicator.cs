using System.Collections;

namespace Vexar.Core.Map;

/// <summary>Scatters props over a finished tile, a spot a frame.</summary>
public interface ITileClutterApplicator
{
    IEnumerator PlaceClutter(DozurTile tile, MapClutterDensity density);
}

/// <summary>Places nothing, for a map without props.</summary>
public sealed class DummyTileClutterApplicator : ITileClutterApplicator
{
    public IEnumerator PlaceClutter(DozurTile tile, MapClutterDensity density)
    {
        yield break;
    }
}
