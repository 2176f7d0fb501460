/*
 * Builds the reward pop-up and the celebration whose items stand on spokes, and registers each
 * builder under its key. The pop-up is one dialog whose sections and spacers are kept as separate
 * objects, so that the view can leave out what a reward lacks. The celebration is made largely of
 * empty boxes that mark positions, and each spoke is a widget of its own with three such marks and
 * an item. The builders only lay out parts; they fill in no reward and start no movement.
 */
namespace Vexar.Assets;

/// <summary>The pop-up of a reward, and the celebration of items on turning spokes.</summary>
internal sealed class RewardTemplates : IAssetSource
{
    public void Register(AssetRegistrar assets)
    {
        assets.View<PopUpRewardViewController>(nameof(IAppViewRepo.PopUpReward), Reward);
        assets.View<PopUpCelebrateItemsViewController>(Celebration, ViewMotion.Fade);
        assets.Widget<PopUpItemCelebrationSpokeWidget>(nameof(IAppWidgetRepo.PopUpItemCelebrationSpoke), Spoke);
    }

    private static void Reward(PopUpRewardViewController view)
    {
        view.Scrim();
        var dialog = view.Dialog(960);
        view._layout = (UiTransform)dialog.Transform;
        // With no height of its own, this box only gives the number badge a corner to hang from.
        // The hexagon of 120 is shifted 40 to the right and 80 up, so it stands out past the
        // dialog's content without pushing the title down.
        var badge = dialog.Box("badge").Tall(0);
        var number = badge.Picture("hexagon", Theme.Accent).At(Alignment.TopRight, 120, 120, 40, 80);
        view._emblemAsNumberRootGo = number.SceneObject;
        view._emblemAsNumberText = number.Label(size: Theme.HeadingSize).Bold().Centered().Covering().Lerped();
        view._titleText = dialog.Title().Centered().Lerped();
        view._emblemGo = dialog.Emblem(200).SceneObject;
        view._emblemSpacer = dialog.Box("emblem_spacer").Tall(Theme.Gap).SceneObject;
        // Counterpart of the emblem and its spacer, for a reward without one. Neither is hidden
        // here, so choosing between them is left to the view.
        view._noEmblemSpacer = dialog.Box("no_emblem_spacer").Tall(1).SceneObject;
        view._bodyText = dialog.Label().Centered().Lerped();
        view._bodyGo = view._bodyText.SceneObject;
        view._bodySpacer = dialog.Box("body_spacer").Tall(Theme.Gap).SceneObject;
        view._rewardTitleTextGo = dialog.Heading("Rewards").Centered().Colored(Theme.Gold).SceneObject;
        view._rewardTitleSpacerGo = dialog.Box("reward_spacer").Tall(1).SceneObject;

        // As tall as one row of cells, a slot with its label beneath. The grid's cells are set to
        // the same sum, so the two must change together.
        var items = dialog.Box("items").Tall(Theme.SlotSize + ItemSlotTemplates.LabelHeight);
        view._newItemGo = items.SceneObject;
        view._newItemsContent = items
            .Grid(4, gap: ItemSlotTemplates.NamedSlotGap)
            .Covering()
            .With(grid =>
                grid.Get<GridLayout>()!.CellSize = new(Theme.SlotSize, Theme.SlotSize + ItemSlotTemplates.LabelHeight)
            );
        view._newItemsSpacer = dialog.Box("items_spacer").Tall(Theme.Gap).SceneObject;

        var money = dialog.Row(Theme.Margin, Alignment.Center).Tall(96);
        view._currencyGo = money.SceneObject;
        view._goldCurrencyWidget = money.Currency(Theme.Gold);
        view._goldGo = view._goldCurrencyWidget.SceneObject;
        // Kept as an object of its own so that it can go when gold or gems stand alone, which lets
        // the row centre what is left.
        view._goldAndGemsSpacer = money.Box("between").Sized(Theme.Gap, 1).SceneObject;
        view._gemCurrencyWidget = money.Currency(Theme.Magic);
        view._gemGo = view._gemCurrencyWidget.SceneObject;

        var xp = dialog.Row(24).Tall(96);
        view._xpGo = xp.SceneObject;
        // The heading is made inside the hexagon, so the level stands on it and takes no further
        // room in the row.
        view._levelValueText = xp.Icon("hexagon", 96, Theme.Raised).Heading().Centered().Lerped();
        view._xpProgressImage = xp.Bar(height: 44).Filler();
        view._xpText = xp.Heading().Colored(Theme.Accent).Lerped();
        xp.Note("XP").OneLine();
        view._xpSpacer = dialog.Box("xp_spacer").Tall(1).SceneObject;

        view._continueAction = dialog.Action();
        view._back = view.Back();
    }

    private static void Celebration(PopUpCelebrateItemsViewController view)
    {
        view.Picture(null, Color.Clear).Named("blocker").Solid();
        // Has the same anchor and offset as the spokes' group below, so both mark one point, 120
        // above the centre. Move them together.
        view._sourceRoot = view.Box("source").At(Alignment.Center, 0, 0, 0, 120);
        view._deliveryRoot = view.Box("delivery").At(Alignment.Top, 0, 0, 300, -120);
        var group = view.Box("spokes").At(Alignment.Center, 0, 0, 0, 120);
        view._spokeChild = group;
        view._spokeChildLerper = group.Add<TrefFollower>();
        // A child of the group, so it goes along with whatever moves the spokes.
        view._centerObjectChild = group.Box("centre").At(Alignment.Center, 0, 0);
    }

    /// <summary>
    /// The spoke has no size and acts as a point. Its three marks all begin at its centre, as no
    /// distance is given here. The item is their sibling and not a child of any, so it is not bound
    /// to one mark and has its own follower.
    /// </summary>
    private static void Spoke(PopUpItemCelebrationSpokeWidget spoke)
    {
        spoke.Sized(0);
        spoke._t = spoke.Transform;
        spoke._contractRoot = spoke.Box("contracted").At(Alignment.Center, 0, 0);
        spoke._halfContractRoot = spoke.Box("half").At(Alignment.Center, 0, 0);
        spoke._extendedRoot = spoke.Box("extended").At(Alignment.Center, 0, 0);
        var item = spoke.Box("item").At(Alignment.Center, 160, 160);
        spoke._itemRoot = item.ItemStand(160);
        spoke._itemRootLerper = item.Add<TrefFollower>();
    }
}
