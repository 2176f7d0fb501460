namespace Vexar.Core.Character;

/// <summary>Keeps the character's buffs. They run out only when someone counts an encounter or culls them.</summary>
public sealed class CharacterBuffsBlock(
    OId<CharacterModel> characterId,
    CharacterBuffSessionLogModel m,
    IContentRepo contentRepo
) : ICharacterBuffs
{
    private readonly List<BuffSession> _buffs = [.. m.BuffSessions];
    private readonly HashSet<Id<BuffItem>> _known = [.. m.KnownBuffs];

    public OId<CharacterBuffSessionLogModel> Id { get; } = m.Id;
    public OId<CharacterModel> CharacterId => characterId;
    public IReadOnlyList<BuffSession> AllBuffs => _buffs;
    public IReadOnlySet<Id<BuffItem>> AllKnownBuffs => _known;
    public IEnumerable<Id<BuffItem>> ActiveBuffIds => _buffs.Select(session => session.BuffId);
    public bool IsDirty { get; set; }
    public SubEvent<BuffSession> OnBuffUpdated { get; } = new();
    public SubEvent<BuffSession> OnNewBuff { get; } = new();
    public SubEvent<BuffSession> OnBuffRemoved { get; } = new();

    public bool IsUnknown(Id<BuffItem> id) => !_known.Contains(id);

    public void AddBuff(BuffSession newBs)
    {
        _known.Add(newBs.BuffId);
        if (_buffs.Find(session => session.BuffId == newBs.BuffId) is { } active)
        {
            (active.StartTime, active.ElapsedEncounters) = (newBs.StartTime, newBs.ElapsedEncounters);
            OnBuffUpdated.Invoke(active);
            return;
        }

        if (contentRepo.TryGetOut(newBs.BuffId, out var added))
            RemoveWhere((_, buff) => buff.ExclusivityKeywords.Intersect(added.ExclusivityKeywords).Any());
        _buffs.Add(newBs);
        OnNewBuff.Invoke(newBs);
    }

    public void IncrementEncounter()
    {
        foreach (var session in _buffs)
            session.ElapsedEncounters++;
        IsDirty = true;
    }

    public void CullBuffs(DateTime utcNow) =>
        IsDirty |= RemoveWhere(
            (session, buff) =>
                (buff.HasEncounterLimit && session.ElapsedEncounters >= buff.EncounterLimit)
                || buff.IsTimeExpired(session, utcNow)
        );

    private bool RemoveWhere(Func<BuffSession, BuffItem, bool> isOver)
    {
        var removed = _buffs.FindAll(session =>
            contentRepo.TryGetOut(session.BuffId, out var buff) && isOver(session, buff)
        );
        _buffs.RemoveAll(removed.Contains);
        foreach (var session in removed)
            OnBuffRemoved.Invoke(session);
        return removed.Count > 0;
    }
}
