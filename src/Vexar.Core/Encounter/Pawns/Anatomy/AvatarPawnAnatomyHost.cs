/*
 * Refreshes a pawn through the base host, then waits a set number of frames before equipping it
 * from the item templates. Dress walks the slots in turn, and SetItem instantiates each template
 * under a prop node, fits its skins and sets its scale. An empty slot is skipped, and one without
 * a node doesn't stop the others.
 */
namespace Vexar.Core.Encounter;

/// <summary>Also dresses its bodies. The items are not pooled: they last as long as the body.</summary>
[UniversalEditorIcon(EditorIcon.PawnAnatomy, false)]
public sealed class AvatarPawnAnatomyHost : PawnAnatomyHost
{
    private const int FramesToDress = 30;

    public InventoryItemAnatomy? WandTemplate { get; set; }
    public InventoryItemAnatomy? BookTemplate { get; set; }
    public InventoryItemAnatomy? MaskTemplate { get; set; }
    public InventoryItemAnatomy? TorsoTemplate { get; set; }
    public InventoryItemAnatomy? LegsTemplate { get; set; }
    public InventoryItemAnatomy? FeetTemplate { get; set; }
    public InventoryItemAnatomy? HairTemplate { get; set; }
    public InventoryItemAnatomy? HandsTemplate { get; set; }
    public InventoryItemAnatomy? HeadTemplate { get; set; }
    public ScalingSpace CostumeScalingSpace { get; set; }
    /// <summary>
    /// Shared by the seven worn slots, mask to head; the wand and book have scales of their own.
    /// </summary>
    public float CostumeScale { get; set; } = 1;
    public float WandScale { get; set; } = 0.5f;
    public float BookScale { get; set; } = 0.3f;

    public override void RefreshPawn(PawnAnatomyController pawn)
    {
        if (pawn.IsMissing())
        {
            Log.Error($"{nameof(AvatarPawnAnatomyHost)}::RefreshPawn @ \"{Name}\" cannot handle null pawn");
            return;
        }
        base.RefreshPawn(pawn);
        Log.Info($"{nameof(AvatarPawnAnatomyHost)}::RefreshPawn @ \"{Name}\" pawn: \"{pawn.Name}\"");
        // Templates and scales are read when Dress runs, so a change made during the 30 frames
        // still counts.
        this.DoInXFrames(FramesToDress, () => Dress(pawn));
    }

    public void SetItem(
        PawnAnatomyController pawn,
        InventoryItemAnatomy? costumeTemplate,
        string propNode,
        float propScale
    )
    {
        if (costumeTemplate is null)
            return;
        // The item's own label wins if this pawn has such a node; otherwise the slot's default is
        // used.
        var label = pawn.PropNodes.Has(costumeTemplate.EquipPropLabelOverride)
            ? costumeTemplate.EquipPropLabelOverride
            : propNode;
        // Where several nodes carry the label, the first is taken.
        if (pawn.PropNodes.Get(label).FirstOrDefault() is not { } node)
        {
            Log.Error(
                $"{nameof(AvatarPawnAnatomyHost)}::SetItem @ \"{pawn.Name}\" failed to get node @ \"{propNode}\""
            );
            return;
        }

        Log.Info(
            $"{nameof(AvatarPawnAnatomyHost)}::SetItem @ \"{pawn.Name}\" equipping \"{costumeTemplate.Name}\" to \"{propNode}\""
        );
        var item = costumeTemplate.Instantiate(node.T);
        // A pawn without a skin root still gets the item, but its skins aren't matched.
        if (pawn.SkinRoot is { } skinRoot)
            item.MatchSkinsToRoot(skinRoot);
        item.SetContext(
            CostumeScalingSpace,
            propScale,
            InventoryItemAnatomyState.Active,
            InventoryItemAnatomyRefNode.Equip
        );
        // Done after SetContext, so the item's root ends up under the node even if that call moved
        // it.
        if (item.T.HasValOut(out var root))
            root.SetParent(node.T);
    }

    private void Dress(PawnAnatomyController pawn)
    {
        SetItem(pawn, WandTemplate, PropLabel.HandMain, WandScale);
        SetItem(pawn, BookTemplate, PropLabel.HandOff, BookScale);
        SetItem(pawn, MaskTemplate, PropLabel.CostumeRootMask, CostumeScale);
        SetItem(pawn, TorsoTemplate, PropLabel.CostumeRootTorso, CostumeScale);
        SetItem(pawn, LegsTemplate, PropLabel.CostumeRootLegs, CostumeScale);
        SetItem(pawn, FeetTemplate, PropLabel.CostumeRootFeet, CostumeScale);
        SetItem(pawn, HairTemplate, PropLabel.CostumeRootHair, CostumeScale);
        SetItem(pawn, HandsTemplate, PropLabel.CostumeRootHands, CostumeScale);
        SetItem(pawn, HeadTemplate, PropLabel.CostumeRootHead, CostumeScale);
    }
}
