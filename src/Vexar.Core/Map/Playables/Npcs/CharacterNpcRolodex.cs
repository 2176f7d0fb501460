namespace Vexar.Core.Map;

/// <inheritdoc cref="ICharacterNpcRolodex"/>
public sealed class CharacterNpcRolodex(IContentRepo contentRepo, ICharacterQuests questLog) : ICharacterNpcRolodex
{
    public Option<INpc> TryGetNpc(Id<NpcDefinition> id) =>
        contentRepo.TryGetOut(id, out var def) && contentRepo.TryGetOut(def.ContactId, out var contact)
            ? new(new NpcBlock(contentRepo, questLog, contact, def))
            : default;
}
