namespace Vexar.Core.Tests;

public sealed class ItemLoadoutTests : BattleTest
{
    private static readonly AssetId<InventoryItemAnatomy> Wand = new("item_thornwood_wand", Folders.Prefab.Some());

    // A pawn that shoots from its wand takes the tip of the wand in its main hand, whether the loadout names the visual
    // or the item that has it; without the wish it keeps the body's own origin.
    [Theory]
    [InlineData(true, HasItemLoadoutRuleModel.ItemInLoadoutMode.Anatomy, true)]
    [InlineData(true, HasItemLoadoutRuleModel.ItemInLoadoutMode.Item, true)]
    [InlineData(false, HasItemLoadoutRuleModel.ItemInLoadoutMode.Anatomy, false)]
    [InlineData(true, HasItemLoadoutRuleModel.ItemInLoadoutMode.None, false)]
    public void Shots_leave_from_the_tip_of_the_wand_in_the_main_hand(
        bool fromWand,
        HasItemLoadoutRuleModel.ItemInLoadoutMode mode,
        bool fromTip
    )
    {
        var item = Stage.Content.Get(ContentShorthand.IdOf<Equipment>("thornwood_wand"))!;
        Assert.Equal(Wand, item.AnatomyId.As<InventoryItemAnatomy>());
        var pawn = Stage.SpawnBaddy(
            new HasItemLoadoutRuleModel
            {
                OverrideWandDo = fromWand,
                WandMode = mode,
                WandAnatomy = Wand,
                WandItem = item.IdAsInventoryItem,
            }
        );
        Host.StepFor(1);

        Assert.Equal(fromTip, pawn.Anatomy.ExteriorDeliveryOrigin.HasVal);
        if (fromTip)
            Assert.Equal(
                pawn.Anatomy.ExteriorDeliveryOrigin.Val.AsTref.Position,
                pawn.Anatomy.PrimaryDeliveryOrigin.AsTref.Position
            );
    }
}
