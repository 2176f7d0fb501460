namespace Vexar.Core.Encounter;

public sealed partial class PawnAnatomyController
{
    // The landmarks are found by the names of the fields that hold them.
    public static readonly string TopExpectedName = nameof(_top).ToSnakeCase();
    public static readonly string CenterOfMassExpectedName = nameof(_centerOfMass).ToSnakeCase();
    public static readonly string AimingExpectedName = nameof(_aiming).ToSnakeCase();
    public static readonly string FloorExpectedName = nameof(_floor).ToSnakeCase();

    /// <summary>The body's root, which is moved, scaled and parented; the component's own transform unless set.</summary>
    internal Transform _t = null!;

    internal Transform _top = null!;
    internal Transform _centerOfMass = null!;
    internal Transform _aiming = null!;

    /// <summary>The point that the body stands on. Its forward is the body's facing.</summary>
    internal Transform _floor = null!;
    internal Transform[] _deliveryOrigins = [];

    /// <summary>The directions, as x and z, that the body has a walk for.</summary>
    internal Vector2[] _validXzDirs = [new(0, 1), new(1, 0), new(0, -1), new(-1, 0)];
    private Vector3 _defaultAnimScale = Vector3.One;
    internal float _moveAnimSpeedMulti = 1;

    /// <summary>Whether a dying pawn's items are taken off it.</summary>
    internal bool _unequipItemsOnDeath;

    /// <summary>Tells each step of the body's life.</summary>
    internal bool _showLog;

    public Animator EngineAnim { get; internal set; } = null!;
    public AnimEventCrier? AnimEventCrier { get; internal set; }
    public SkinRootBlock? SkinRoot { get; internal set; }
    public PropScaleBlock ScaleBlock
    {
        get => _scaleBlock;
        internal set => _scaleBlock = value;
    }

    private PropScaleBlock _scaleBlock = PropScaleBlock.One;
    public float MoveAnimSpeedMulti => _moveAnimSpeedMulti;
    public bool UnequipItemsOnDeath => _unequipItemsOnDeath;
    public ZazInstanceBlock[] ZazStylables { get; private set; } = [];
    public PropNode[] RawPropNodes { get; private set; } = [];
    public PawnCollider[] RawPawnColliders { get; private set; } = [];
    public Renderer[] RawRenderers { get; private set; } = [];
    public OverlayMatBlock[] RawOverlayBlocks { get; private set; } = [];

    /// <summary>Finds the landmarks by name and the other parts by kind, and measures a model that has no size yet.</summary>
    public override void Bake()
    {
        base.Bake();
        _t ??= Transform;
        EngineAnim ??= Transform.BakeParts<Animator>().FirstOrDefault()!;
        if (EngineAnim is not null)
            (AnimEventCrier, _defaultAnimScale) = (
                EngineAnim.SceneObject.Get<AnimEventCrier>(),
                EngineAnim.Transform.LocalScale
            );
        _top ??= Transform.FindOneChildWithName(TopExpectedName).ValOr(null)!;
        _centerOfMass ??= _t.FindOneChildWithName(CenterOfMassExpectedName).ValOr(null)!;
        _aiming ??= _t.FindOneChildWithName(AimingExpectedName).ValOr(null)!;
        _floor ??= _t.FindOneChildWithName(FloorExpectedName).ValOr(null)!;
        RawRenderers = _t.BakeParts<Renderer>();
        RawPawnColliders = _t.BakeParts<PawnCollider>();
        RawOverlayBlocks = _t.BakeParts<OverlayMatBlock>();
        ZazStylables = _t.BakeParts<ZazInstanceBlock>();

        Transform[] named = [.. _t.DeepChildren(includeSelf: false).Where(IsDeliveryOrigin)];
        if (named.Length > 0)
        {
            Log.Info($"found {named.Length} delivery origins");
            _deliveryOrigins = named;
        }
        else if (!_deliveryOrigins.Any(node => node.Exists()))
        {
            Log.Info("no delivery origins, using aim");
            _deliveryOrigins = _aiming is null ? [] : [_aiming];
        }

        SkinRoot = _t.BakeParts<SkinRootBlock>().FirstOrDefault();
        PropBakeUtilities.BakePropNodes(_t, out var nodes);
        RawPropNodes = nodes;
        // A template is built in code, and nothing else measures it.
        if (ScaleBlock == PropScaleBlock.One)
            BakeScale();
    }

    /// <summary>Measures the model at its own size into <see cref="ScaleBlock"/>, and leaves it at that size.</summary>
    public void BakeScale()
    {
        if (PropScale is DummyPropScaleHandler)
            PropScale = new PropScaleHandler(_t, ScaleBlock);
        PropScale.SetScaleToAbsoluteOne();
        PropBakeUtilities.BakePropScale(_t, ref _scaleBlock);
        PropScale = new PropScaleHandler(_t, ScaleBlock);
        PropScale.SetScaleToRelativeOne();
    }

    public void SetScaleToAbsoluteOne() => PropScale.SetScaleToAbsoluteOne();

    public void SetScaleToRelativeOne() => PropScale.SetScaleToRelativeOne();

    public void SetHeightToAbsoluteOne() => PropScale.SetHeightToAbsoluteOne();

    private static bool IsDeliveryOrigin(Transform node) =>
        node.Name.Contains("delivery_origin", StringComparison.OrdinalIgnoreCase)
        || node.Name.Contains("DeliveryOrigin", StringComparison.OrdinalIgnoreCase);

    /// <summary>The body goes on with what it has: its root stands in for a missing landmark.</summary>
    private void ReportMissingParts()
    {
        _top = Landmark(_top, nameof(_top));
        _floor = Landmark(_floor, nameof(_floor));
        Expect(_deliveryOrigins.Length > 0, nameof(_deliveryOrigins));
        _centerOfMass = Landmark(_centerOfMass, nameof(_centerOfMass));
        // The aim is told of by nothing: a body without an aiming node aims from its root.
        _aiming = _aiming.Exists() ? _aiming : Transform;
        if (Expect(EngineAnim.Exists(), nameof(EngineAnim)))
        {
            Expect(EngineAnim.Graph is not null, $"{nameof(EngineAnim)}.{nameof(Animator.Graph)}");
            Expect(AnimEventCrier.Exists(), nameof(AnimEventCrier));
        }
        Expect(ZazStylables.Length > 0, nameof(ZazStylables));

        Transform Landmark(Transform node, string part) => Expect(node.Exists(), part) ? node : Transform;

        bool Expect(bool isThere, string part)
        {
            if (!isThere)
                Log.Error($"{nameof(PawnAnatomyController)} {Name} has no {part}!");
            return isThere;
        }
    }
}
