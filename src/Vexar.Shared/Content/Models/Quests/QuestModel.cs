using Newtonsoft.Json.Linq;

namespace Vexar.Core.Content;

/// <summary>A quest: records to count up, and a reward on the server.</summary>
[ExtentionSchema(typeof(QuestSchema))]
public sealed class QuestModel : ContentRecord<QuestModel>, ICanCopyToUserClipboard
{
    // Declared here so that a quest lists its identifier first, before its name.
    public override Id<QuestModel> Id { get; set; }

    // A quest made without a name reads as one, so its log lines say "null" rather than show an empty name.
    [JsonProperty("admin_console_display_name")]
    public override string KestrumName { get; set; } = null!;

    public QuestType QuestType { get; set; }
    public LocId Title { get; set; }
    public LocId Description { get; set; }

    [JsonProperty("hide_in_log")]
    public bool HideEntryInUi { get; set; }
    public QuestClaimProtocol ClaimProtocol { get; set; }
    public QuestRequirementDisplayProtocol DisplayProtocol { get; set; }

    [JsonProperty("icon")]
    public AssetId<ISpriteKind> IconId { get; set; } = MissingAssetKind.Sprite;
    public QuestRequirement[] Requirements { get; set; } = [];

    [AdminConsoleSelectView(typeof(Id<OutcomeBlueprintBundleSchema>))]
    public ServerContentId<OutcomeBlueprintBundleSchema> Outcome { get; set; } = new();
    public AssetId<IItemAnatomyKind> ItemRewardPreview { get; set; } = MissingAssetKind.ItemAnatomy;
    public AssetId<ISpriteKind> SpriteRewardPreview { get; set; } = MissingAssetKind.Sprite;
    public LocId TextRewardPreview { get; set; } = LocId.Missing;
    public QuestTextRewardStyle TextRewardStyle { get; set; }
    public Id<ContentKeyword>[] Keywords { get; set; } = [];
    public LocalMapStatePin[] LocalStatePins { get; set; } = [];
    public LocalNpcStateConvo[] LocalStateConvo { get; set; } = [];
    public LocalStoreBundle[] LocalStateStoreBundles { get; set; } = [];

    public Option<QuestRequirement> TryGetRequirement(int index)
    {
        if (index >= 0 && index < Requirements.Length)
            return Requirements[index].Some();
        Log.Error(
            $"QuestModel::TryGetRequirement @ '{KestrumName} ({Id})' encountered out of range index {index} (valid range: 0-{Requirements.Length - 1})"
        );
        return default;
    }

    public JObject GetUserClipboardStr(IContentRepo contentRepo, ILocRepo locRepo)
    {
        var json = ClipboardText.Heading(locRepo, Title, KestrumName, Description);
        json["quest_type"] = QuestType.ToString();
        json["reward"] = locRepo.GetOrUnknown(TextRewardPreview);
        json["keywords"] = new JArray(
            from id in Keywords
            from keyword in contentRepo.TryGet(id).ToEnumerable()
            from title in locRepo.TryGet(keyword.Title, []).ToEnumerable()
            select title
        );
        json["requirements"] = new JArray(
            Requirements.Select(requirement => new JObject
            {
                ["description"] = locRepo.GetOrUnknown(requirement.Description),
                ["required"] = requirement.Requirement,
            })
        );
        return json;
    }

    public override string ToString() => $"{KestrumName} ({QuestType}) @ {Id} {Requirements.Length} requirements";
}

/// <summary>How a quest is claimed once it is done.</summary>
public enum QuestClaimProtocol
{
    ClaimInUi,
    ClaimAutomatically,
    ClaimFromOutcome,
}

/// <summary>Whether a quest shows all its requirements or only the next.</summary>
public enum QuestRequirementDisplayProtocol
{
    AllAtOnce,
    InSequence,
}

/// <summary>Where the text of a quest's reward is shown.</summary>
public enum QuestTextRewardStyle
{
    Hidden,
    MainText,
    LowerText,
    Quantity,
}
