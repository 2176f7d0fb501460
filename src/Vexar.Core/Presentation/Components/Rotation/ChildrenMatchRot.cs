namespace Vexar.Core.Presentation;

/// <summary>Passes a reference's rotation, or each change in it, on to its object's children.</summary>
public sealed class ChildrenMatchRot : Behaviour, IBaked
{
    internal Transform? _refT;
    internal bool _autoGetChildTOnAwake;
    internal Space _space = Space.World;
    internal bool _applyRotRelativeToPrevious = true;

    private Transform[] _childT = [];
    private Vector3 _lastRotEuler;

    public void Bake() => GetChildT();

    public void GetChildT() => _childT = [.. Transform.Children];

    protected override void OnWake()
    {
        if (_autoGetChildTOnAwake)
            GetChildT();
    }

    protected override void OnLateStep()
    {
        if (_refT.IfExists() is not { } reference)
            return;

        var euler = reference.Euler;
        var change = euler - _lastRotEuler;
        _lastRotEuler = euler;
        foreach (var child in _childT)
        {
            if (child.IsMissing())
                continue;

            if (_space == Space.World)
                child.Euler = _applyRotRelativeToPrevious ? child.Euler + change : euler;
            else
                child.LocalEuler = _applyRotRelativeToPrevious ? child.LocalEuler + change : euler;
        }
    }
}
