namespace Vexar.Core.Presentation;

/// <summary>Readies its object to sway with the device's motion: it keeps its rest pose and rolls a weight.</summary>
/// <remarks>How the object follows the motion is not settled; the settings wait for it.</remarks>
public sealed class FollowLocalKinesisBehaviour : BakedBehaviour
{
    [ResolveStatic]
    internal IDeviceKinesis? _deviceKinesis;

    [ResolveStatic]
    internal IUiSpace? _uiSpace;

    [ShowOnly]
    internal Vector3 _basePos;

    [ShowOnly]
    internal Quaternion _baseRot = Quaternion.Identity;

    [ShowOnly]
    internal Vector3 _baseRotEuler;

    [ShowOnly]
    internal Vector3 _virtualPosition;

    [ShowOnly]
    internal float _rolledWeight = 1;

    [ShowOnly]
    internal float _weightInertiaMultiplier = 1;

    internal float _weightRollBase = 1;
    internal float _weightRollStagger;

    internal ScalingSpace _space = ScalingSpace.World;
    internal Transform? _subject;
    internal float _positionMaxDistance = 0.1f;
    internal float _posBasePull = 0.5f;
    internal float _rotBasePull = 15;
    internal float _posScale = 1;
    internal float _rotScale = 1;
    internal float _posPow = 0.5f;
    internal float _rotPow = 0.5f;
    internal Vector3 _posScaleByAxis = Vector3.One;
    internal Vector3 _rotScaleByAxis = Vector3.One;

    public void ResetBaseTransformInfo()
    {
        (_basePos, _baseRot) = (Transform.LocalPosition, Transform.LocalRotation);
        _baseRotEuler = _baseRot.Euler;
        _virtualPosition = _basePos;
    }

    public void RerollWeight()
    {
        _rolledWeight = _weightRollBase + Rand.Range(0, _weightRollStagger) - _weightRollStagger / 2;
        _weightInertiaMultiplier = 1 / _rolledWeight;
    }

    // At the start rather than the wake, so that whoever placed the object after making it has had their say.
    protected override void OnStart() => ResetBaseTransformInfo();

    protected override void OnEnable() => RerollWeight();
}
