/*
 * Equips nine body nodes from the model while the rule is being constructed. SetItem picks the
 * item or the visual by the slot's mode, the HandleEquip overloads turn either into an optional
 * visual, and Equip scales it and puts it on the node. If the model asks for it, a subscription to
 * equip changes moves the pawn's delivery origin to whatever is held at the wand node, until
 * Dispose clears it.
 */
using static Vexar.Core.Encounter.HasItemLoadoutRuleModel;

namespace Vexar.Core.Encounter;

/// <summary>Dresses a pawn's body in a wand, a book and a costume, and can make its shots leave from the wand's tip.</summary>
[BoundToRuleModel(typeof(HasItemLoadoutRuleModel))]
public sealed class HasItemLoadoutRule : PawnRuleController<HasItemLoadoutRuleModel>
{
    private CancelBundle _cancels = new();

    public override void Dispose()
    {
        _cancels.Clear();
        base.Dispose();
    }

    /// <summary>
    /// Used both to equip the wand and to recognise its node in OnEquipStateChanged, so the two
    /// must stay the same label.
    /// </summary>
    private const string WandLabel = "hand_main";

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    public HasItemLoadoutRule(IPawnChassis chassis, HasItemLoadoutRuleModel m)
        : base(chassis, m)
    {
        // Subscribed before the first SetItem, so that the equipping of the wand just below is
        // itself seen by the handler.
        if (m.OverrideWandDo)
            _cancels += chassis.Anatomy.PawnEquip.OnEquipStateChanged.Subscribe(OnEquipStateChanged);

        SetItem(m.WandItem, m.WandAnatomy, m.WandMode, WandLabel, m.WandScale);
        SetItem(m.BookItem, m.BookAnatomy, m.BookMode, "hand_off", m.BookScale);
        SetItem(m.MaskItem, m.MaskAnatomy, m.MaskMode, "costume_root_mask", m.MaskScale);
        SetItem(m.TorsoItem, m.TorsoAnatomy, m.TorsoMode, "costume_root_torso", m.TorsoScale);
        SetItem(m.LegsItem, m.LegsAnatomy, m.LegsMode, "costume_root_legs", m.LegsScale);
        SetItem(m.FeetItem, m.FeetAnatomy, m.FeetMode, "costume_root_feet", m.FeetScale);
        SetItem(m.HairItem, m.HairAnatomy, m.HairMode, "costume_root_hair", m.HairScale);
        SetItem(m.HandsItem, m.HandsAnatomy, m.HandsMode, "costume_root_hands", m.HandsScale);
        SetItem(m.HeadItem, m.HeadAnatomy, m.HeadMode, "costume_root_head", m.HeadScale);
    }

    private void SetItem(
        Id<InventoryItem> item,
        AssetId<InventoryItemAnatomy> anatomy,
        ItemInLoadoutMode mode,
        string propLabel,
        float propScale
    )
    {
        switch (mode)
        {
            case ItemInLoadoutMode.Anatomy:
                HandleEquip(anatomy, propLabel, propScale);
                break;
            case ItemInLoadoutMode.Item:
                HandleEquip(item, propLabel, propScale);
                break;
            // The node is not touched at all, unlike an item missing from the content, for which
            // EquipItemToNode is still called with an empty visual.
            case ItemInLoadoutMode.None:
                break;
            default:
                Log.Error(
                    $"{nameof(HasItemLoadoutRule)}::SetItem could not handle "
                        + string.Format("{0} '{1}'", nameof(ItemInLoadoutMode), mode)
                );
                break;
        }
    }

    // The content logs an item it does not have; the node is then given no visual.
    private void HandleEquip(Id<InventoryItem> item, string propLabel, float propScale) =>
        Equip(
            _contentRepo.Get(item) is { } found ? found.AnatomyId.As<InventoryItemAnatomy>().Some() : default,
            propLabel,
            propScale
        );

    private void HandleEquip(AssetId<InventoryItemAnatomy> anatomy, string propLabel, float propScale) =>
        Equip(anatomy.Some(), propLabel, propScale);

    /// <summary>
    /// The slot's scale multiplies the pawn's own: 1.5 on the pawn and 0.8 on the slot give 0.8 *
    /// 1.5 = 1.2. Without the stat the slot's scale stands alone.
    /// </summary>
    private void Equip(Option<AssetId<InventoryItemAnatomy>> visual, string propLabel, float propScale)
    {
        var scale = Chassis.Stats.Get(CommonStat.AnatomyScale, FloatStatValue.One).Total * propScale;
        Chassis.Anatomy.PawnEquip.EquipItemToNode(visual, propLabel, scale, isTemp: false);
    }

    private void OnEquipStateChanged(PropNodeItemEquipState state)
    {
        // The event covers the other nodes too, so a change of book or costume must not move the
        // delivery origin.
        if (!state.PropNode.Labels.Contains(WandLabel))
            return;

        var body = Chassis.Anatomy;
        // The origin is set from a callback on the loan, which passes in the wand whose transforms
        // are needed. With nothing at the node, the origin is emptied, so that it does not go on
        // pointing at a wand that was put away.
        if (state.CurrentFromPool.HasValOut(out var loan))
            loan.RegisterValidChange(wand =>
                body.SetExteriorDeliveryOrigin(
                    new PawnDeliveryOrigin(wand.Transform, wand.DeliveryOriginAsTref, Vector3.Zero).Some()
                )
            );
        else
            body.SetExteriorDeliveryOrigin(default);
    }
}
