namespace Vexar.Core.Map;

/// <summary>A condition on a response or a node.</summary>
[SerializationRequiresSpecifiedType]
public interface IRespondConversationPrereq
{
    RespondConversationPrereqEval IsPrereqMet(RespondConversationContext context);
}

/// <summary>A condition on a node alone.</summary>
[SerializationRequiresSpecifiedType]
public interface IConvoNodePrereq
{
    RespondConversationPrereqEval IsPrereqMet(RespondConversationContext context);
}

/// <summary>What a conversation's prerequisite may look at.</summary>
public readonly record struct RespondConversationContext(
    IContentRepo ContentRepo,
    ILocRepo LocRepo,
    Option<ICharacterFacts> LocalCharacter
);
