/*
 * Baking, or waking if so set, collects the children into an array, and each late step turns them
 * by the reference's world angles. The array is a snapshot, so children added later are not turned
 * until GetChildT runs again. The change is measured once a frame, before the loop, so that all
 * the children get the same one.
 */
namespace Vexar.Core.Presentation;

/// <summary>Passes a reference's rotation, or each change in it, on to its object's children.</summary>
public sealed class ChildrenMatchRot : Behaviour, IBaked
{
    internal Transform? _t;
    internal Transform? _refT;
    internal bool _autoGetChildTOnAwake;
    internal Space _space = Space.World;
    /// <summary>
    /// When set, children keep their own differences: if the reference goes from 10 to 30, a child
    /// at 50 goes to 70. When not set, that child goes to 30.
    /// </summary>
    internal bool _applyRotRelativeToPrevious = true;

    internal Transform[] _childT = [];

    [ShowOnly]
    internal bool _hasAppliedRot;

    // Zero at first, so that the first pass adds the reference's whole angles.
    [ShowOnly]
    internal Vector3 _lastRotEuler;

    public void Bake()
    {
        _t ??= Transform;
        GetChildT();
    }

    public void GetChildT()
    {
        if (_t.IsMissing())
        {
            Log.Error($"{nameof(ChildrenMatchRot)}::GetChildT _t is null");
            return;
        }
        var children = new List<Transform>();
        for (var i = 0; i < _t.ChildCount; i++)
        {
            if (_t.Children[i] is var child && !child.IsMissing())
                children.Add(child);
            else
                Log.Error($"{nameof(ChildrenMatchRot)}::Bake null child @ child index {i}");
        }
        _childT = [.. children];
    }

    protected override void OnWake()
    {
        if (_autoGetChildTOnAwake)
            GetChildT();
    }

    protected override void OnLateStep()
    {
        // The last angles stay as they are while the reference is missing, so its whole change
        // since then is passed on when it is back.
        if (_refT.IfExists() is not { } reference)
            return;

        var euler = reference.Euler;
        var change = euler - _lastRotEuler;
        _lastRotEuler = euler;
        foreach (var child in _childT)
        {
            if (child.IsMissing())
                continue;

            switch (_space)
            {
                case Space.World:
                    child.Euler = _applyRotRelativeToPrevious ? child.Euler + change : euler;
                    break;
                case Space.Self:
                    // The reference's angles are still world ones here; only the child's are read
                    // and written relative to its parent.
                    child.LocalEuler = _applyRotRelativeToPrevious ? child.LocalEuler + change : euler;
                    break;
                default:
                    Log.Error($"{nameof(ChildrenMatchRot)} could not handle {nameof(Space)} '{_space}'");
                    break;
            }
        }
        _hasAppliedRot = true;
    }
}
