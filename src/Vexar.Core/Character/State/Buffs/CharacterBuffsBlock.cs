/*
 * Keeps the buff sessions in a list, with one id set for quick checks of what is active and
 * another for every buff met so far. AddBuff either renews a session in place or drops the
 * sessions that the new buff excludes and appends it. IncrementEncounter only raises counters, so
 * a buff that reaches its limit stays active until CullBuffs compares the counters and the time
 * with the content. The list and the active set must change together, and the events tell
 * listeners about each renewal, addition and removal.
 */
namespace Vexar.Core.Character;

/// <summary>Keeps the character's buffs. They run out only when someone counts an encounter or culls them.</summary>
public sealed class CharacterBuffsBlock(
    OId<CharacterModel> characterId,
    CharacterBuffSessionLogModel m,
    IContentRepo contentRepo
) : ICharacterBuffs
{
    /// <summary>
    /// Built from the same sessions as the list below, so that both start in step; each later add
    /// or removal has to touch both.
    /// </summary>
    private readonly HashSet<Id<BuffItem>> _activeBuffIds = [.. m.BuffSessions.Select(session => session.BuffId)];
    private readonly List<BuffSession> _buffs = [.. m.BuffSessions];
    private readonly HashSet<Id<BuffItem>> _knownBuffs = [.. m.KnownBuffs];

    public OId<CharacterBuffSessionLogModel> Id { get; } = m.Id;
    public OId<CharacterModel> CharacterId => characterId;
    public IReadOnlyList<BuffSession> AllBuffs => _buffs;
    public IReadOnlySet<Id<BuffItem>> AllKnownBuffs => _knownBuffs;
    public IReadOnlySet<Id<BuffItem>> ActiveBuffIds => _activeBuffIds;
    public bool IsDirty { get; set; }
    public SubEvent<BuffSession> OnBuffUpdated { get; } = new();
    public SubEvent<BuffSession> OnNewBuff { get; } = new();
    public SubEvent<BuffSession> OnBuffRemoved { get; } = new();

    /// <summary>
    /// Stays false after a buff ends, since removal clears the active id but leaves the known one.
    /// </summary>
    public bool IsUnknown(Id<BuffItem> id) => !_knownBuffs.Contains(id);

    public void AddBuff(BuffSession newBs)
    {
        _knownBuffs.Add(newBs.BuffId);
        if (_activeBuffIds.Contains(newBs.BuffId))
        {
            // The stored session is changed rather than swapped, so anyone holding it sees the new
            // start time and count, and its place in the list is kept.
            if (_buffs.Find(session => session.BuffId == newBs.BuffId) is { } active)
            {
                (active.StartTime, active.ElapsedEncounters) = (newBs.StartTime, newBs.ElapsedEncounters);
                OnBuffUpdated.Invoke(active);
                return;
            }
            Log.Error(
                $"{nameof(CharacterBuffsBlock)}::AddBuff "
                    + string.Format("{0} contains buff id: '{1}' ", nameof(_activeBuffIds), newBs.BuffId)
                    + string.Format("but {0} does not", _buffs.ToGroceryList())
            );
            // Dropping the stray id lets the call carry on below and add the buff as a new one.
            _activeBuffIds.Remove(newBs.BuffId);
        }

        // A buff that the content lacks replaces nothing and is never culled: there is nothing to go by.
        var removed = new List<BuffSession>();
        if (contentRepo.TryGetOut(newBs.BuffId, out var added) && added.ExclusivityKeywords.Length > 0)
        {
            // The index moves only when nothing is removed, because RemoveAt shifts the rest down:
            // after removing index 0 of A, B, C, the next to test is B, again at 0.
            for (var i = 0; i < _buffs.Count; )
            {
                var session = _buffs[i];
                if (
                    contentRepo.TryGetOut(session.BuffId, out var buff)
                    && buff.ExclusivityKeywords.Any(added.ExclusivityKeywords.Contains)
                )
                {
                    _activeBuffIds.Remove(session.BuffId);
                    removed.Add(session);
                    _buffs.RemoveAt(i);
                }
                else
                    i++;
            }
        }
        // Announced once the loop is done, so handlers do not run while the list is being walked.
        // The new buff is not in the list yet.
        foreach (var session in removed)
            OnBuffRemoved.Invoke(session);

        _buffs.Add(newBs);
        _activeBuffIds.Add(newBs.BuffId);
        OnNewBuff.Invoke(newBs);
    }

    public void IncrementEncounter()
    {
        foreach (var session in _buffs)
            session.ElapsedEncounters++;
        // Set even when there are no buffs to count.
        IsDirty = true;
    }

    public void CullBuffs(DateTime utcNow)
    {
        var anyRemoved = false;
        for (var i = 0; i < _buffs.Count; )
        {
            var session = _buffs[i];
            // With an EncounterLimit of 3, a session at 2 stays and one at 3 goes. Either limit
            // alone is enough to end a buff.
            var isExpired =
                contentRepo.TryGetOut(session.BuffId, out var buff)
                && (
                    (buff.HasEncounterLimit && session.ElapsedEncounters >= buff.EncounterLimit)
                    || buff.IsTimeExpired(session, utcNow)
                );
            if (!isExpired)
            {
                i++;
                continue;
            }
            // Both collections are updated before the event, so a handler that reads them no
            // longer finds the session.
            _buffs.RemoveAt(i);
            _activeBuffIds.Remove(session.BuffId);
            OnBuffRemoved.Invoke(session);
            anyRemoved = true;
        }
        if (anyRemoved)
            IsDirty = true;
    }
}
