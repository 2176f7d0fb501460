namespace Vexar.Core.Encounter;

/// <summary>Stands in where there is no pawn, or holds a cell while the real one loads.</summary>
public sealed class DummyPawnChassis(string name, PawnInstanceId id) : BodilessPawnChassis(id, name, name)
{
    public static readonly DummyPawnChassis Dummy = new("dummy", PawnInstanceId.DummyInvalid);

    public override IRuleBlock Rules { get; } = DummyRuleBlock.Dummy;
}
