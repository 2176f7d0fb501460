/*
 * Gathers the parts of the character that sequences drive, and gives it an animator of the kind
 * pawns use, run on the encounter's clock. OnWake builds that animator, and OnEnable clears it
 * each time the rig is switched on. The RotToLookAt overloads all end in the one that takes a
 * point, which hands a rotation to RotLerper.
 */
namespace Vexar.Core.Presentation;

/// <summary>Jack, who acts in the story's sequences without being a pawn.</summary>
public sealed class JackRig : Component
{
    // The sequences' services, found on waking; the rig itself moves only by the encounter clock.
    [ResolveStatic]
    internal readonly IAppResourceRepo? _appResourceRepo = null;

    [ResolveStatic]
    internal readonly IMapWorld? _mapWorld = null;

    [ResolveStatic]
    internal readonly IFxFactory? _fxFactory = null;

    [ResolveStatic]
    private readonly IEncounterClock _encounterClock = null!;

    public Color JackEyeColor;
    public Animator EngineAnim = null!;
    public AnimEventCrier AnimEventCrier = null!;
    public AnimatorFinishedTriggerHandler TriggerHandler = null!;
    public Transform Head = null!;
    public Transform CenterOfMass = null!;
    public Transform DeliveryOrigin = null!;
    public Lerper<Quaternion> RotLerper = null!;
    public ZazInstanceBlock[] ZazInstances = [];
    public StyleSource StyleSource = null!;

    [field: NotCopied]
    public IPawnAnim Animator { get; private set; } = null!;

    /// <summary>
    /// Aims at the pawn's centre of mass as it is now; the position is read once, so a target that
    /// moves later needs another call.
    /// </summary>
    public void RotToLookAt(IPawnChassis target, ILerp? l, AnimProtocol p) =>
        RotToLookAt(target.Anatomy.CenterOfMass, l, p);

    public void RotToLookAt(ITref target, ILerp? l, AnimProtocol p) => RotToLookAt(target.Position, l, p);

    public void RotToLookAt(Transform target, ILerp? l, AnimProtocol p) => RotToLookAt(target.Position, l, p);

    /// <summary>
    /// The direction runs from this rig's own centre of mass and is flattened, so that a difference
    /// in height does not tilt the body.
    /// </summary>
    public void RotToLookAt(Vector3 target, ILerp? l, AnimProtocol p) =>
        RotLerper.Set(Quaternion.Facing((target - CenterOfMass.Position).Flat()), l, p);

    protected override void OnWake()
    {
        Resolve.Auto(this);
        EngineAnim.Enabled = true;
        // Needs the clock, so the services must be resolved first.
        Animator = new PawnCommonAnim(_encounterClock, "intro_jack", EngineAnim, AnimEventCrier, 0);
    }

    /// <summary>
    /// Relies on OnWake having made the animator.
    /// </summary>
    protected override void OnEnable() => Animator.Clear();
}
