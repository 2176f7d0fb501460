/*
 * Gathers the components that sit on one object of a prop, so that other code can reach them
 * through a labelled node. Bake has to run first: it stores the references, the object's active
 * state and the labels of the flags that are set. OnWake then turns the references that are still
 * alive into the public options and builds the animation. A node that wakes without a bake has
 * empty options. ResetToDefault returns the object to its baked active state.
 */
using System.Globalization;
using System.Reflection;

namespace Vexar.Core.Map;

/// <summary>Labels its object as a part of a prop, and knows what is drawn, struck and animated there.</summary>
[UniversalEditorIcon(EditorIcon.PropNode, false)]
public sealed class PropNode : Component, IPropNode, IBaked
{
    [ResolveStatic]
    private readonly IEncounterClock _encounterClock = null!;

    /// <summary>
    /// Null until Bake runs; T and Go fall back to the component's own transform and object until
    /// then.
    /// </summary>
    private Transform _t = null!;
    private SceneObject _go = null!;
    private ZazInstanceBlock? _zazLerper;
    private ComplexMaterialStylable? _complexMatStylable;
    private MeshRenderer? _rawMeshRenderer;
    private BoneMeshRenderer? _rawSkinnedMeshRenderer;
    private OverlayMatBlock? _rawOverlayBlock;
    private PropCollider? _collider;
    private ParticleEmitter? _particles;
    private Animator? _engineAnim;
    private AnimEventCrier? _animEventCrier;
    /// <summary>
    /// Taken from the object at bake, so a part that was hidden in the template is hidden again by
    /// a reset.
    /// </summary>
    private bool _defaultIsActive = true;

    /// <summary>
    /// BakeCommonLabels finds these flags by reflection among the non-public instance fields, so a
    /// flag made public would no longer add its labels.
    /// </summary>
    [CommonPropLabel("stylable")]
    internal bool _labelIsStylable;

    [CommonPropLabel("connector")]
    internal bool _labelIsConnector;

    [CommonPropLabel("root")]
    internal bool _labelIsRoot;

    [CommonPropLabel("head")]
    internal bool _labelIsHead;

    [CommonPropLabel("costume_root_mask")]
    internal bool _labelIsCostumeRootMask;

    [CommonPropLabel("costume_root_torso")]
    internal bool _labelIsCostumeRootTorso;

    [CommonPropLabel("costume_root_legs")]
    internal bool _labelIsCostumeRootLegs;

    [CommonPropLabel("costume_root_feet")]
    internal bool _labelIsCostumeRootFeet;

    [CommonPropLabel("costume_root_hair")]
    internal bool _labelIsCostumeRootHair;

    [CommonPropLabel("costume_root_hands")]
    internal bool _labelIsCostumeRootHands;

    [CommonPropLabel("costume_root_head")]
    internal bool _labelIsCostumeRootHead;

    /// <summary>
    /// Two labels let a search be wide or narrow: "hand" finds the nodes of both hands, "hand_main"
    /// just those flagged here.
    /// </summary>
    [CommonPropLabel("hand", "hand_main")]
    internal bool _labelIsMainHand;

    [CommonPropLabel("hand", "hand_off")]
    internal bool _labelIsOffHand;

    [CommonPropLabel("foot", "foot_right")]
    internal bool _labelIsRightFoot;

    [CommonPropLabel("foot", "foot_left")]
    internal bool _labelIsLeftFoot;

    /// <summary>Set by hand; the common label flags add theirs when the node is baked.</summary>
    public string[] RawLabels { get; internal set; } = [];

    public string[] Labels => RawLabels;
    public Transform T => _t ?? Transform;
    public SceneObject Go => _go ?? SceneObject;

    /// <summary>
    /// Left out of copies, as the options below are, so each copy builds its own when it wakes.
    /// </summary>
    [field: NotCopied]
    public IPropAnim PropAnim { get; private set; } = PropDummyAnim.Empty;

    [field: NotCopied]
    public Option<ZazInstanceBlock> ZazLerper { get; private set; }

    [field: NotCopied]
    public Option<ComplexMaterialStylable> ComplexMatStylable { get; private set; }

    /// <summary>
    /// The plain renderer comes before the skinned one, and with neither there is no mesh. It reads
    /// the baked fields, so it can answer before the node wakes.
    /// </summary>
    public Option<Mesh> Mesh => (_rawMeshRenderer ?? _rawSkinnedMeshRenderer)?.SharedMesh.Some() ?? default;

    [field: NotCopied]
    public Option<MeshRenderer> RawMeshRenderer { get; private set; }

    [field: NotCopied]
    public Option<BoneMeshRenderer> RawSkinnedMeshRenderer { get; private set; }

    [field: NotCopied]
    public Option<OverlayMatBlock> OverlayMatBlock { get; private set; }

    [field: NotCopied]
    public Option<PropCollider> Collider { get; private set; }

    [field: NotCopied]
    public Option<ParticleEmitter> Particles { get; private set; }

    [field: NotCopied]
    public ITref AsTref { get; private set; } = null!;

    public void ResetToDefault()
    {
        Go.SetActive(_defaultIsActive);
        _zazLerper?.ResetToDefault();
    }

    public void Bake()
    {
        (_t, _go) = (Transform, SceneObject);
        // A skinned renderer also matches MeshRenderer, so it is turned away here and kept for the
        // next field alone.
        _rawMeshRenderer = _go.Get<MeshRenderer>() is { } renderer and not BoneMeshRenderer ? renderer : null;
        _rawSkinnedMeshRenderer = _go.Get<BoneMeshRenderer>();
        _rawOverlayBlock = _go.Get<OverlayMatBlock>();
        _collider = _go.Get<PropCollider>();
        _particles = _go.Get<ParticleEmitter>();
        _engineAnim = _go.Get<Animator>();
        _animEventCrier = _go.Get<AnimEventCrier>();
        _zazLerper = _go.Get<ZazInstanceBlock>();
        _complexMatStylable = _go.Get<ComplexMaterialStylable>();
        _defaultIsActive = _go.IsActive;
        BakeCommonLabels();
    }

    public override string ToString() => $"{Name} ({Labels.ToGroceryList()})";

    protected override void OnWake()
    {
        // Comes first because the animation built below is handed the encounter clock that this
        // fills in.
        Resolve.Auto(this);
        ZazLerper = Live(_zazLerper);
        ComplexMatStylable = Live(_complexMatStylable);
        RawMeshRenderer = Live(_rawMeshRenderer);
        RawSkinnedMeshRenderer = Live(_rawSkinnedMeshRenderer);
        OverlayMatBlock = Live(_rawOverlayBlock);
        Collider = Live(_collider);
        Particles = Live(_particles);
        // The animation needs both the animator and its crier; if either is missing or destroyed,
        // the dummy stands in and callers need no null check.
        PropAnim =
            _engineAnim is { IsDestroyed: false } && _animEventCrier is { IsDestroyed: false }
                ? new PropCommonAnim(Name, _engineAnim, _animEventCrier, true, _encounterClock)
                : PropDummyAnim.Empty;
        AsTref = T.GetTref();
    }

    /// <summary>
    /// A part found at bake may have been destroyed before the node wakes, so a destroyed one
    /// counts as none, just like null.
    /// </summary>
    private static Option<TPart> Live<TPart>(TPart? part)
        where TPart : Component => part is { IsDestroyed: false } ? part.Some() : default;

    // Labels once added stay until they are edited by hand: a flag turned off takes nothing away.
    private void BakeCommonLabels()
    {
        foreach (var field in typeof(PropNode).GetFields(BindingFlags.Instance | BindingFlags.NonPublic))
        {
            if (field.GetCustomAttribute<CommonPropLabelAttribute>() is not { } attr)
                continue;
            // The attribute can be put on a field of another type, where the cast to bool below
            // would throw; such a field is logged and skipped.
            if (field.FieldType != typeof(bool))
            {
                Log.Info(
                    "encountered NON BOOL ("
                        + field.FieldType.Name
                        + ") "
                        + string.Format(
                            CultureInfo.InvariantCulture,
                            "{0} '{1}' @ ",
                            nameof(CommonPropLabelAttribute),
                            attr.Labels.ToGroceryList()
                        )
                        + field.Name
                );
                continue;
            }
            if (!(bool)field.GetValue(this)!)
                continue;
            foreach (var label in attr.Labels)
            {
                Log.Info("encountered valid and true CommonPropLabelAttribute '" + label + "' @ " + field.Name);
                // Keeps a repeated bake from piling up labels. With "hand" already set by hand,
                // the main hand flag adds just "hand_main", giving "hand", "hand_main"; the next
                // bake adds nothing. The comparison ignores case.
                if (!RawLabels.Any(known => string.Equals(known, label, StringComparison.OrdinalIgnoreCase)))
                    RawLabels = [.. RawLabels, label];
            }
        }
    }
}
