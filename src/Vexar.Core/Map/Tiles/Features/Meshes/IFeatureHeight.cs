namespace Vexar.Core.Map;

/// <summary>Answers a feature's height at a point of its tile, given in the tile's own space from 0 to 1.</summary>
public interface IFeatureHeight
{
    float GetHeight(Vector3 normalizedLocalPos);
}
