namespace Vexar.Core.Encounter;

/// <summary>Makes running hexes from their records.</summary>
[ResolvableAsStatic]
public interface IHexFactory
{
    /// <summary>The new hex, already among the pawn's rules; null if none could be made.</summary>
    IHexAndPawnRule? Create(
        IPawnChassis chassis,
        HexInstanceId instanceId,
        HexRuleModel model,
        HexInstanceConfig config
    );
}
