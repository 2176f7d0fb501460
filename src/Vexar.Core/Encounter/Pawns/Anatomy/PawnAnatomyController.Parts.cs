namespace Vexar.Core.Encounter;

public sealed partial class PawnAnatomyController
{
    // The landmarks are found by the names of the fields that hold them.
    public static readonly string TopExpectedName = nameof(_top).ToSnakeCase();
    public static readonly string CenterOfMassExpectedName = nameof(_centerOfMass).ToSnakeCase();
    public static readonly string AimingExpectedName = nameof(_aiming).ToSnakeCase();
    public static readonly string FloorExpectedName = nameof(_floor).ToSnakeCase();

    internal Transform _top = null!;
    internal Transform _centerOfMass = null!;
    internal Transform _aiming = null!;

    /// <summary>The point that the body stands on. Its forward is the body's facing.</summary>
    internal Transform _floor = null!;
    internal Transform[] _deliveryOrigins = [];

    /// <summary>The directions, as x and z, that the body has a walk for.</summary>
    internal Vector2[] _validXzDirs = [new(0, 1), new(1, 0), new(0, -1), new(-1, 0)];
    private Vector3 _defaultAnimScale = Vector3.One;

    public Animator EngineAnim { get; internal set; } = null!;
    public SkinRootBlock? SkinRoot { get; internal set; }
    public PropScaleBlock ScaleBlock { get; internal set; } = PropScaleBlock.One;
    public float MoveAnimSpeedMulti { get; internal set; } = 1;
    public bool UnequipItemsOnDeath { get; internal set; }
    public ZazInstanceBlock[] ZazStylables { get; private set; } = [];
    public PropNode[] RawPropNodes { get; private set; } = [];
    public PawnCollider[] RawPawnColliders { get; private set; } = [];
    public Renderer[] RawRenderers { get; private set; } = [];
    public OverlayMatBlock[] RawOverlayBlocks { get; private set; } = [];

    /// <summary>Finds the landmarks by name and the other parts by kind, and measures a model that has no size yet.</summary>
    public override void Bake()
    {
        base.Bake();
        EngineAnim ??= Transform.BakeParts<Animator>().FirstOrDefault()!;
        _defaultAnimScale = EngineAnim?.Transform.LocalScale ?? Vector3.One;
        _top ??= Transform.FindOneChildWithName(TopExpectedName)!;
        _centerOfMass ??= Transform.FindOneChildWithName(CenterOfMassExpectedName)!;
        _aiming ??= Transform.FindOneChildWithName(AimingExpectedName)!;
        _floor ??= Transform.FindOneChildWithName(FloorExpectedName)!;
        RawRenderers = Transform.BakeParts<Renderer>();
        RawPawnColliders = Transform.BakeParts<PawnCollider>();
        RawOverlayBlocks = Transform.BakeParts<OverlayMatBlock>();
        PropBakeUtilities.BakePropNodes(Transform, out var nodes);
        RawPropNodes = nodes;
        ZazStylables = Transform.BakeParts<ZazInstanceBlock>();
        SkinRoot = Transform.BakeParts<SkinRootBlock>().FirstOrDefault();

        Transform[] named = [.. Transform.DeepChildren().Where(IsDeliveryOrigin)];
        if (named.Length > 0)
            _deliveryOrigins = named;
        else if (_deliveryOrigins.Length == 0 && _aiming is not null)
            _deliveryOrigins = [_aiming];

        if (ScaleBlock == PropScaleBlock.One)
            ScaleBlock = PropBakeUtilities.BakePropScale(Transform);
    }

    private static bool IsDeliveryOrigin(Transform node) =>
        node.Name.Replace("_", "").Contains("DeliveryOrigin", StringComparison.OrdinalIgnoreCase);

    /// <summary>The body goes on with what it has: its root stands in for a missing landmark.</summary>
    private void ReportMissingParts()
    {
        _top = Landmark(_top, nameof(_top));
        _floor = Landmark(_floor, nameof(_floor));
        _centerOfMass = Landmark(_centerOfMass, nameof(_centerOfMass));
        _aiming = Landmark(_aiming, nameof(_aiming));
        Expect(_deliveryOrigins.Length > 0, nameof(_deliveryOrigins));
        Expect(ZazStylables.Length > 0, nameof(ZazStylables));
        if (Expect(EngineAnim.Exists(), nameof(EngineAnim)))
            Expect(EngineAnim.SceneObject.Get<AnimEventCrier>() is not null, nameof(AnimEventCrier));

        Transform Landmark(Transform node, string part) => Expect(node.Exists(), part) ? node : Transform;

        bool Expect(bool isThere, string part)
        {
            if (!isThere)
                Log.Error($"{nameof(PawnAnatomyController)} {Name} has no {part}!");
            return isThere;
        }
    }
}
