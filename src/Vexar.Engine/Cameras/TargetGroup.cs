namespace Vexar.Engine;

/// <summary>Keeps its transform at the weighted middle of its members, for cameras to follow and frame as one.</summary>
public sealed class TargetGroup : Component
{
    private readonly List<(Transform Target, float Weight, float Radius)> _members = [];

    public int Count => _members.Count;

    /// <summary>Of a sphere about its transform that holds the members; those that weigh less than 1 only in part.</summary>
    public float Radius { get; private set; }

    internal static LiveList<TargetGroup> Live { get; } = new();

    public void Add(Transform target, float weight = 1, float radius = 0) => _members.Add((target, weight, radius));

    /// <summary>Removes the first entry for a transform.</summary>
    public void Remove(Transform target)
    {
        if (_members.FindIndex(member => member.Target == target) is var index and >= 0)
            _members.RemoveAt(index);
    }

    /// <summary>With no member of any weight, it stays where it was.</summary>
    internal void Gather()
    {
        var (sum, total) = (Vector3.Zero, 0f);
        foreach (var (target, weight, _) in _members)
        {
            if (target.Exists() && weight > 0)
                (sum, total) = (sum + target.Position * weight, total + weight);
        }
        if (total == 0)
            return;

        var center = sum / total;
        (Transform.Position, Radius) = (center, 0);
        foreach (var (target, weight, radius) in _members)
        {
            if (target.Exists())
                Radius = MathF.Max(
                    Radius,
                    (Vector3.Distance(target.Position, center) + radius) * Maths.Clamp01(weight)
                );
        }
    }

    protected override void OnEnable() => Live.Add(this);

    protected override void OnDisable() => Live.Remove(this);
}
