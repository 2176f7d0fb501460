namespace Vexar.Core.Encounter;

/// <summary>Keeps its object on the floor of the running level's board.</summary>
public sealed class StaysAtWorldFloor : BakedBehaviour
{
    [ResolveStatic]
    private readonly IEncounterWorld? _encounterWorld = null;

    protected override void OnStep()
    {
        if (_encounterWorld is not null && _encounterWorld.TryGetLevel(out var level))
            Transform.Position = level.BoardSpace.ToFloor(Transform.Position);
    }
}
