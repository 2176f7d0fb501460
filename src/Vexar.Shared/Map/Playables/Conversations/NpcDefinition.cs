namespace Vexar.Core.Map;

/// <summary>A character to talk to. Their name is also the label that their emotes play on.</summary>
public sealed class NpcDefinition : ContentRecord<NpcDefinition>
{
    public Id<ZedozContact> ContactId { get; set; }
    public AssetId<ITextureKind> ConvoPortrait { get; set; }

    [AllowDuplicate]
    public ConversationGraphNode[] BaseConvoNodes { get; set; } = [];

    public override string ToString() =>
        KestrumName
        + (ConvoPortrait.IsValid ? $", portrait: '{ConvoPortrait}'" : "")
        + (ContactId.IsValid ? $", contact: '{ContactId}'" : "")
        + (
            BaseConvoNodes.Length > 0
                ? $", baseConvo: '{BaseConvoNodes.Select(node => node.Label).ToGroceryList()}'"
                : ""
        );
}
