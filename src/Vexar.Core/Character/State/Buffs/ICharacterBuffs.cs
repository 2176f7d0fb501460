namespace Vexar.Core.Character;

/// <summary>The character's active buffs, oldest first, and every buff it has ever had.</summary>
public interface ICharacterBuffs
{
    OId<CharacterBuffSessionLogModel> Id { get; }
    OId<CharacterModel> CharacterId { get; }
    IReadOnlyList<BuffSession> AllBuffs { get; }
    IReadOnlySet<Id<BuffItem>> AllKnownBuffs { get; }
    bool IsDirty { get; }
    SubEvent<BuffSession> OnBuffUpdated { get; }
    SubEvent<BuffSession> OnNewBuff { get; }
    SubEvent<BuffSession> OnBuffRemoved { get; }

    bool IsUnknown(Id<BuffItem> id);

    /// <summary>Renews the buff if it is active. Otherwise adds it, in place of those it excludes.</summary>
    void AddBuff(BuffSession newBs);
    void IncrementEncounter();
    void CullBuffs(DateTime utcNow);
}
