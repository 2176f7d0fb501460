namespace Vexar.Core.Encounter;

/// <summary>
/// A pawn as the rest of the game sees it: its stats, its rules, its body and its place in the world.
/// </summary>
public interface IPawnChassis
    : IRuleChassisCanAdd<IPawnRule>,
        IRuleChassis,
        IHasPositionAndRotation,
        IHasSelfAsTarget,
        IDisposable
{
    PawnInstanceId InstanceId { get; }

    /// <summary>The label its spawn gave it, by which rules and scripts find it.</summary>
    string LocalLabel { get; }
    string LocalizedTitle { get; }
    string DebugName { get; }
    PawnMode Mode { get; }
    Option<Transform> Transform { get; }
    IWorld World { get; }
    IPawnAnatomy Anatomy { get; }
    IPawnAnim Animator { get; }
    IImpulseFeedbackBlock ImpulseFeedback { get; }
    IMandala Mandala { get; }
    IExtempui Extempui { get; }
    StatBlock Stats { get; }
    IRuleBlock Rules { get; }
    SubEvent<bool> OnIsActiveChanged { get; }

    void SetActive(bool isActive);
}
