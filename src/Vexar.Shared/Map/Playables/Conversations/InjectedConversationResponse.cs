namespace Vexar.Core.Map;

/// <summary>A response that a quest or a pin adds to a node of someone else's graph.</summary>
public sealed class InjectedConversationResponse
{
    public int Order { get; set; }
    public AssetId<ISpriteKind> Icon { get; set; }
    public LocId MessageLoc { get; set; } = LocId.Missing;
    public string TargetParentNode { get; set; } = ConvoNodeLabels.Main;
    public string TargetGoToNode { get; set; } = ConvoNodeLabels.End;

    [AllowDuplicate]
    public IRespondConversationPrereq[] Prerequisites { get; set; } = [];

    public ConversationResponse GetConversationResponse() =>
        new(Order, Icon, MessageLoc, TargetGoToNode, Prerequisites);

    public override string ToString() => $"'{TargetParentNode}' -> {MessageLoc} -> '{TargetGoToNode}'";
}
