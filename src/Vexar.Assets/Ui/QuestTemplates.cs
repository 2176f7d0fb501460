namespace Vexar.Assets;

/// <summary>The quests: an entry of the header's tracker.</summary>
internal sealed class QuestTemplates : IAssetSource
{
    public void Register(AssetRegistrar assets)
    {
        assets.Widget<QuestTrackerEntryWidget>(nameof(IAppWidgetRepo.QuestTrackerEntry), TrackerEntry);
    }

    // A dark plate that glows green at its rim while the quest can be claimed; the whole plate is the button.
    private static void TrackerEntry(QuestTrackerEntryWidget entry)
    {
        var face = entry.AsColumn().Hugging().Plate(Theme.Well with { A = 0.86f });
        face.AsColumn(4, new(Theme.Pad, 20)).Hugging();
        var glow = face.Picture("rim", Theme.Accent).Covering();
        entry._canClaimLerper = glow.Fader();
        face.Rim(Theme.Edge with { A = 0.5f });
        entry._titleText = face.Label(size: Theme.TextSize).Bold().Colored(Theme.Gold).Lerped();
        entry._prerequisitesText = face.Label(size: Theme.SmallSize).Lerped();
        entry._selectButton = face.Picture(null, Color.Clear).Covering().Pressable(Theme.Edge with { A = 0.16f });
    }
}
