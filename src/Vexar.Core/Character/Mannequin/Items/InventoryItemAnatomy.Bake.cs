namespace Vexar.Core.Character;

// The parts of an item's template, found once when it is built.
public partial class InventoryItemAnatomy
{
    private const string SlotNodeName = "slot_attach";
    private const string DeliveryNodeName = "delivery_origin";
    private const float RefNodeMarkRadius = 0.05f;
    private const float RefNodeMarkLength = 0.25f;

    internal Transform _t = null!;

    /// <summary>How a reference node comes about when the template does not set it.</summary>
    public enum BakeRefMode
    {
        UseBestExistingTransform,
        CreateNodeAndAutoPosition,
        ManuallyPositioned,
    }

    public Transform EquipRefNode { get; internal set; } = null!;
    public Transform ItemSlotRefNode { get; internal set; } = null!;
    public Transform DeliveryOriginNode { get; internal set; } = null!;

    /// <summary>Puts the slot node at the origin, wherever the template left it.</summary>
    public bool UsesAutoItemSlotRefNode { get; internal set; } = true;
    public BakeRefMode BakeEquipMode { get; internal set; }
    public BakeRefMode BakeDeliveryOriginMode { get; internal set; }

    /// <summary>Measured from the model unless the template sets it.</summary>
    public PropScaleBlock ScaleBlock
    {
        get => _scaleBlock;
        internal set => _scaleBlock = value;
    }

    private PropScaleBlock _scaleBlock = PropScaleBlock.One;
    public Animator? EngineAnim { get; internal set; }
    public AnimEventCrier? AnimEventCrier { get; internal set; }
    public SkinRootBlock? RootBlock { get; private set; }
    public Renderer[] Renderers { get; private set; } = [];
    public BoneMeshRenderer[] SkinnedMeshRenderers { get; private set; } = [];
    public ZazInstanceBlock[] ZazInstances { get; private set; } = [];
    public ParticleEmitter[] Particles { get; private set; } = [];
    public OverlayMatBlock[] OverlayBlocks { get; private set; } = [];
    public PropNode[] RawPropNodes { get; private set; } = [];
    public PropCollider[] RawPropColliders { get; private set; } = [];

    /// <summary>When the equip node and the slot node are marked in the debug lines; the game itself shows neither.</summary>
    public EngineGizmoDrawProtocol DrawEquipRefGizmos { get; internal set; }
    public EngineGizmoDrawProtocol DrawSlotRefGizmos { get; internal set; }

    /// <summary>Marks the equip node in green and the slot node in blue, each as its protocol says.</summary>
    public void DrawGizmos(bool isSelected)
    {
        if (isSelected ? DrawEquipRefGizmos.PassesDrawGizmoSelected() : DrawEquipRefGizmos.PassesDrawGizmo())
            DrawRefNode(EquipRefNode, Color.Green);
        if (isSelected ? DrawSlotRefGizmos.PassesDrawGizmoSelected() : DrawSlotRefGizmos.PassesDrawGizmo())
            DrawRefNode(ItemSlotRefNode, Color.Blue);
    }

    private static void DrawRefNode(Transform? node, Color color)
    {
        if (node is null)
            return;
        DebugLines.DrawWireSphere(node.Position, RefNodeMarkRadius, color);
        DebugLines.DrawLine(node.Position, node.Position + node.Forward * RefNodeMarkLength, color, 0);
    }

    /// <summary>A typed reference to an item visual's template, by its asset key.</summary>
    public sealed class AssetReference(string? key) : ComponentReference<InventoryItemAnatomy>(key)
    {
        public static implicit operator AssetReference(string key) => new(key);
    }

    public void Bake() => Bake(default, default);

    /// <summary>Finds the template's parts; a root or an animator given here takes the place of those found.</summary>
    public virtual void Bake(Option<Transform> t, Option<(Animator Anim, AnimEventCrier Crier)> anim)
    {
        if (t.HasVal)
            _t = t.Val;
        _t ??= Transform;
        if (anim.HasVal)
            (EngineAnim, AnimEventCrier) = anim.Val;
        SkinnedMeshRenderers = Transform.BakeParts<BoneMeshRenderer>();
        Renderers = [.. Transform.BakeParts<MeshRenderer>()];
        if (ScaleBlock == PropScaleBlock.One && Renderers.Length > 0)
            PropBakeUtilities.BakePropScale(_t, ref _scaleBlock);

        EquipRefNode = BakeNode(EquipRefNode, BakeEquipMode, HierarchyId.EquipAttach, NoEquipNode);
        DeliveryOriginNode = BakeNode(DeliveryOriginNode, BakeDeliveryOriginMode, DeliveryNodeName, NoDeliveryNode);
        ItemSlotRefNode ??= FindNode(HierarchyId.ItemAnatomyCameraIds) ?? NoCameraNode();
        if (UsesAutoItemSlotRefNode)
            (ItemSlotRefNode.LocalPosition, ItemSlotRefNode.LocalScale) = (Vector3.Zero, Vector3.One);

        EngineAnim ??= Transform.BakeParts<Animator>().FirstOrDefault();
        AnimEventCrier ??=
            EngineAnim?.Transform.BakeParts<AnimEventCrier>().FirstOrDefault()
            ?? EngineAnim?.SceneObject.Add<AnimEventCrier>();
        RootBlock = Transform.BakeParts<SkinRootBlock>().FirstOrDefault();
        ZazInstances = Transform.BakeParts<ZazInstanceBlock>();
        Particles = Transform.BakeParts<ParticleEmitter>();
        OverlayBlocks = _t.BakeParts<OverlayMatBlock>();
        PropBakeUtilities.BakePropNodes(_t, out var nodes);
        PropBakeUtilities.BakePropColliders(_t, out var colliders);
        (RawPropNodes, RawPropColliders) = (nodes, colliders);
    }

    private Transform BakeNode(Transform? node, BakeRefMode mode, string name, Func<Transform> missing)
    {
        switch (mode)
        {
            case BakeRefMode.UseBestExistingTransform:
                return node ?? FindNode(name) ?? missing();
            case BakeRefMode.CreateNodeAndAutoPosition:
                if (node is not null)
                    return node;
                node = CreateNode(name);
                if (name == HierarchyId.EquipAttach)
                    Log.Info(string.Format("new equip ref node: {0}", node));
                (node.LocalPosition, node.LocalScale) = (ScaleBlock.ModelBounds.Center, Vector3.One);
                return node;
            case BakeRefMode.ManuallyPositioned:
                return node ?? CreateNode(name);
            default:
                throw new UnhandledCaseException<BakeRefMode>(mode);
        }
    }

    private Transform? FindNode(params string[] names) =>
        _t.DeepChildren(includeSelf: false)
            .FirstOrDefault(node => names.Any(name => node.Name.Contains(name, StringComparison.OrdinalIgnoreCase)));

    private Transform CreateNode(string name) => new SceneObject(name, Transform).Transform;

    // A template without an equip node is held at its root.
    private Transform NoEquipNode()
    {
        Log.Info(
            "no equip node '"
                + HierarchyId.ItemAnatomyEquipIds.ToGroceryList()
                + "' found (using local transform as default)"
        );
        return _t;
    }

    // A template without a delivery node delivers from its root.
    private Transform NoDeliveryNode()
    {
        Log.Info("no delivery origin node 'delivery_origin' found (using local transform as default)");
        return _t;
    }

    // A template without a slot node gets one, which the slot's camera frames.
    private Transform NoCameraNode()
    {
        Log.Info("no camera node '" + HierarchyId.ItemAnatomyCameraIds.ToGroceryList() + "' found (creating default)");
        return CreateNode(SlotNodeName);
    }
}
