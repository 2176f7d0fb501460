namespace Vexar.Core.Ui;

/// <summary>How a quest's item reward stands in its preview, wherever the quest shows one.</summary>
internal static class QuestRewardPreview
{
    /// <summary>Shows the item with no instance of its own, lit as active and fitted to the footprint's smallest side.</summary>
    public static void PoseItem(InventoryItemAnatomy anatomy, UiTransform footprint)
    {
        var scale = footprint.LocalScale;
        anatomy.SetItem(default);
        anatomy.SetContext(
            ScalingSpace.Ui,
            MathF.Min(scale.X, MathF.Min(scale.Y, scale.Z)),
            InventoryItemAnatomyState.Active,
            InventoryItemAnatomyRefNode.Slot
        );
    }
}
