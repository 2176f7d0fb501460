/*
 * Pairs a line the player can pick with the label of the node it leads to, the conditions on
 * offering it and an optional callback. The callback is not serialized, so only code can supply
 * one.
 */
namespace Vexar.Core.Map;

/// <summary>Something that the player can answer. Higher orders are listed first.</summary>
public sealed class ConversationResponse
{
    public ConversationResponse() { }

    /// <summary>
    /// A null onSelect becomes an empty option, so readers of OnSelect need no null check.
    /// </summary>
    public ConversationResponse(
        int order,
        AssetId<ISpriteKind> icon,
        LocId messageLoc,
        string targetGoToNode,
        Action? onSelect = null
    ) =>
        (Order, Icon, MessageLoc, TargetGoToNode, OnSelect) = (
            order,
            icon,
            messageLoc,
            targetGoToNode,
            onSelect.SomeNotNull()
        );

    /// <summary>
    /// Runs the shorter constructor first, then replaces the empty Prerequisites that it leaves.
    /// </summary>
    public ConversationResponse(
        int order,
        AssetId<ISpriteKind> icon,
        LocId messageLoc,
        string targetGoToNode,
        IRespondConversationPrereq[] prerequisites,
        Action? onSelect = null
    )
        : this(order, icon, messageLoc, targetGoToNode, onSelect) => Prerequisites = prerequisites;

    public int Order { get; set; }
    public AssetId<ISpriteKind> Icon { get; set; }
    public LocId MessageLoc { get; set; } = LocId.Missing;
    /// <summary>
    /// A response that names no target leads to the end node.
    /// </summary>
    public string TargetGoToNode { get; set; } = ConvoNodeLabels.End;

    [AllowDuplicate]
    public IRespondConversationPrereq[] Prerequisites { get; set; } = [];

    [JsonIgnore]
    public Option<Action> OnSelect { get; set; }

    public override string ToString() => $"{MessageLoc} -> '{TargetGoToNode}'";
}
