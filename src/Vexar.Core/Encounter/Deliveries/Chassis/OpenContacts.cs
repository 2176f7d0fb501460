namespace Vexar.Core.Encounter;

/// <summary>Counts the colliders of each pawn that are inside a volume, so that a pawn with several is hit once.</summary>
internal sealed class OpenContacts
{
    private readonly Dictionary<PawnInstanceId, int> _counts = [];

    public bool IsTouching(IPawnChassis pawn) => _counts.ContainsKey(pawn.InstanceId);

    public void Open(IPawnChassis pawn) => _counts[pawn.InstanceId] = _counts.GetValueOrDefault(pawn.InstanceId) + 1;

    public void Close(IPawnChassis? pawn)
    {
        if (pawn is not null && _counts.Remove(pawn.InstanceId, out var count) && count > 1)
            _counts[pawn.InstanceId] = count - 1;
    }

    public void Clear() => _counts.Clear();
}
