namespace Vexar.Assets;

/// <summary>The answers a pawn's talk offers: buttons that carry their text.</summary>
internal sealed class TalkTemplates : IAssetSource
{
    public void Register(AssetRegistrar assets)
    {
        assets.Widget<ArEncounterTalkResponseWidget>(nameof(IAppWidgetRepo.ArEncounterTalkResponse), Answer);
        assets.Widget<ArEncounterTalkResponseDisplay>(nameof(IAppWidgetRepo.ArEncounterTalkResponseDisplay), Answer);
    }

    private static void Answer(ArEncounterTalkResponseBase answer)
    {
        var face = answer.Tall(Theme.Touch).Picture("button", Theme.Edge).Covering();
        answer._text = face.Label().Bold().Centered().Shrinking().Covering(new Padding(Theme.Pad, 0)).Lerped();
        answer._button = face.Clickable();
    }
}
