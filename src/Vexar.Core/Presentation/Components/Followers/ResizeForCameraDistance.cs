namespace Vexar.Core.Presentation;

/// <summary>Keeps its object the same size on the screen, however far from the camera it is.</summary>
public sealed class ResizeForCameraDistance : Behaviour
{
    /// <summary>How many screen widths one unit of the object spans.</summary>
    internal float _sizeOnScreen = 1;

    protected override void OnStep()
    {
        if (Camera.Main is not { } camera)
            return;

        var pixel = camera.WorldToScreen(Transform.Position);
        var above = pixel + Vector3.UnitY * _sizeOnScreen * Display.Width;
        Transform.LocalScale = new(Vector3.Distance(camera.ScreenToWorld(pixel), camera.ScreenToWorld(above)));
    }
}
