namespace Vexar.Core.Encounter;

/// <summary>What all pawns without a body share: they stand at the origin and show nothing.</summary>
public abstract class BodilessPawnChassis(PawnInstanceId instanceId, string localLabel, string title) : IPawnChassis
{
    public PawnInstanceId InstanceId => instanceId;
    public string LocalLabel => localLabel;
    public string LocalizedTitle { get; } = title;
    public string DebugName { get; set; } = "dummy";
    public PawnMode Mode => PawnMode.Virtual;
    /// <summary>
    /// True even without a body, so code that needs a transform has to check Transform, which is
    /// empty.
    /// </summary>
    public bool IsValid => true;
    public Option<Transform> Transform => default;
    public IWorld World => VirtualEncounterWorld.Empty;
    public IPawnAnatomy Anatomy => DummyPawnAnatomy.Empty;
    public IPawnAnim Animator => PawnDummyAnim.Empty;
    public IImpulseFeedbackBlock ImpulseFeedback => DummyImpulseFeedbackBlock.Empty;
    public IMandala Mandala { get; } = new DummyMandalaBlock();
    public IExtempui Extempui { get; } = new DummyExtempuiBlock();
    public StatBlock Stats { get; } = new(title);
    public abstract IRuleBlock Rules { get; }
    public SubEvent<bool> OnIsActiveChanged { get; } = new();
    public ITref AsTref { get; } = StaticTref.Default;
    public Vector3 Up => Vector3.Up;
    public Vector3 Forward => Vector3.Forward;
    /// <summary>
    /// Assignments to position, rotation and scale are ignored without error, so reading back gives
    /// the constant.
    /// </summary>
    public Vector3 Position
    {
        get => Vector3.Zero;
        set { }
    }
    public Quaternion Rotation
    {
        get => Quaternion.Identity;
        set { }
    }
    public Vector3 Scale
    {
        get => Vector3.Zero;
        set { }
    }

    /// <summary>
    /// Returns the vector unchanged, in keeping with the identity rotation; the zero Scale is not
    /// applied.
    /// </summary>
    public Vector3 TransformVector(Vector3 v) => v;

    public bool CanAddRule(Type ruleType) => Rules.CanAddRule(ruleType);

    public void AddRule(IPawnRule rule) => Rules.AddRule(rule);

    public void RemoveRule(IPawnRule rule) => Rules.RemoveRule(rule);

    /// <summary>
    /// Does not raise OnIsActiveChanged, so listeners hear nothing from this call.
    /// </summary>
    public void SetActive(bool isActive) { }

    /// <summary>
    /// Disposes only the stats; an override should call the base so that they are still released.
    /// </summary>
    public virtual void Dispose() => Stats.Dispose();

    public override string ToString() => LocalizedTitle;
}
