namespace Vexar.Core.Presentation;

/// <summary>Keeps its own transform at a point of interest of the encounter, for virtual cameras to follow or face.</summary>
public abstract class BaseCamTarget : ResolvedBehaviour
{
    [ResolveStatic]
    private protected readonly IEncounterWorld _encounterWorld = null!;

    /// <summary>What a camera should face; for some targets it goes once they have been switched off.</summary>
    public abstract Transform? LookAtT { get; }

    private protected void MoveTo(IPawnChassis? pawn)
    {
        if (pawn is { IsValid: true })
            Transform.Position = pawn.Anatomy.CenterOfMass.Position;
    }
}
