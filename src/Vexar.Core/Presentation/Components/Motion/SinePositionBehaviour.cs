namespace Vexar.Core.Presentation;

/// <summary>Makes its object bob.</summary>
public sealed class SinePositionBehaviour : SineBehaviour
{
    internal Vector3 _axis = Vector3.UnitY;
    internal Vector3 _offset = Vector3.UnitY;

    public override void Tick() => Transform.LocalPosition = _offset + _axis * Wave;
}
