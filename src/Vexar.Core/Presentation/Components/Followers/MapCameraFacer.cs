namespace Vexar.Core.Presentation;

/// <summary>Stands upright, turned the way the main camera looks.</summary>
public sealed class MapCameraFacer : BakedBehaviour
{
    [ResolveStatic]
    private readonly ICamMaster? _camMaster = null;

    protected override void OnLateStep()
    {
        if (_camMaster is not null)
            Transform.Euler = Vector3.UnitY * _camMaster.Main.Rotation.Euler.Y;
    }
}
