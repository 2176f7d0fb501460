namespace Vexar.Core.Map;

/// <inheritdoc cref="ICharacterNpcRolodex"/>
public sealed class CharacterNpcRolodex(IContentRepo contentRepo, ICharacterQuests questLog) : ICharacterNpcRolodex
{
    /// <summary>Kept for NPCs made once and looked up again; each lookup makes its own, so nothing fills it yet.</summary>
    public Dictionary<int, INpc> Npcs { get; } = [];

    public Option<INpc> TryGetNpc(Id<NpcDefinition> id) =>
        contentRepo.TryGetOut(id, out var def) && contentRepo.TryGetOut(def.ContactId, out var contact)
            ? new(new NpcBlock(contentRepo, questLog, contact, def))
            : default;
}
