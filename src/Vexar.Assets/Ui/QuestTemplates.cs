namespace Vexar.Assets;

/// <summary>The quests: the pop-up that shows one, and an entry of the header's tracker.</summary>
internal sealed class QuestTemplates : IAssetSource
{
    public void Register(AssetRegistrar assets)
    {
        assets.View<PopUpInspectQuestViewController>(nameof(IAppViewRepo.PopUpInspectQuest), Inspect);
        assets.Widget<QuestTrackerEntryWidget>(nameof(IAppWidgetRepo.QuestTrackerEntry), TrackerEntry);
    }

    // A dark plate that glows green at its rim while the quest can be claimed; the whole plate is the button. Its words
    // are outlined, to be read where the plate lets the map show through.
    private static void TrackerEntry(QuestTrackerEntryWidget entry)
    {
        var face = entry.AsColumn().Hugging().Picture(null, Color.Clear).Named("face");
        face.TakesInput = false;
        // Kept to its words' height, so that three tracked quests leave most of the map's left side to its pins. The
        // requirements end on a line break, whose empty line is the room at the foot.
        face.AsColumn(0, new Padding(Theme.Pad, Theme.Gap, Theme.Pad, 0)).Hugging();
        var ground = face.Plate(Theme.Well with { A = 0.86f }).Named("ground").Covering();
        var glow = ground.Picture("rim", Theme.Accent).Covering();
        entry._canClaimLerper = glow.Fader();
        ground.Rim(Theme.Edge with { A = 0.5f });
        entry._selectButton = ground.Picture("plate", Color.Clear).Covering().Pressable(Theme.Edge with { A = 0.16f });
        entry._titleText = face.Label(size: Theme.SmallSize).Bold().Colored(Theme.Gold).Outlined().Lerped();
        entry._prerequisitesText = face.Label(size: Theme.SmallSize).Outlined().Lerped();
    }

    // A dialog like the item's: the quest's sigil beside its title, what it asks, what it gives, and its buttons.
    private static void Inspect(PopUpInspectQuestViewController view)
    {
        view.Picture(null, Theme.Scrim).Named("scrim").Solid().Covering();
        var dialog = view.Dialog(960);
        dialog.Transform.LocalPosition += new Vector3(0, 60, 0);
        dialog.Rim();

        var header = dialog.Row(Theme.Gap, Alignment.Center).Tall(120);
        var icon = header.Picture("disc", Theme.Raised).Sized(120);
        view._iconGo = icon.SceneObject;
        view._iconImage = icon.Icon(side: 84);
        view._noIconSpacerGo = header.Icon("scroll", 96, Theme.Gold).SceneObject;
        view._titleText = header
            .Label(size: Theme.HeadingSize)
            .Bold()
            .Colored(Theme.Gold)
            .Shrinking()
            .Growing()
            .Lerped();
        view._kestrumText = dialog.Note().Centered().Terminal().Lerped();
        view._kestrumGo = view._kestrumText.SceneObject;
        view._keywordsText = dialog.Note().Centered().Lerped();
        view._keywordsGo = view._keywordsText.SceneObject;
        view._descriptionSpacerGo = dialog.Divider().SceneObject;
        view._descriptionText = dialog.Label().Lerped();
        view._descriptionGo = view._descriptionText.SceneObject;

        var reward = dialog.Well().AsColumn(Theme.Gap, new(Theme.Pad, 24), Alignment.Center).Hugging();
        view._rewardGo = reward.SceneObject;
        reward.Note("Reward").Centered();
        var item = reward.Box("reward_item").Tall(200);
        view._rewardItemGo = item.SceneObject;
        view._rewardItemFootprint = item.Box("footprint").At(Alignment.Center, 180, 180);
        view._rewardImage = reward.Icon(null, 160);
        view._rewardImageGo = view._rewardImage.SceneObject;
        view._rewardPreviewText = reward.Label(size: Theme.HeadingSize).Bold().Centered().Lerped();
        view._rewardPreviewGo = view._rewardPreviewText.SceneObject;
        view._rewardDetailsText = reward.Label().Centered().Lerped();
        view._rewardDetailsGo = view._rewardDetailsText.SceneObject;

        // The actions are as tall as their buttons, so a quest with nothing to do leaves no band under its reward.
        var actions = dialog.Column(0, Alignment.Center).Named("actions");
        view._actionsLayout = actions.Row(Theme.Gap, Alignment.Center);
        view._actionsCastBlocker = actions.Picture(null, Color.Clear).Named("busy").Solid().Covering().SceneObject;

        view._back = view.Back();
        view._clipboardButton = view.IconButton("copy").At(Alignment.Bottom, Theme.Touch, Theme.Touch, 220, 92);
        view._clipboardGo = view._clipboardButton.SceneObject;
    }
}
