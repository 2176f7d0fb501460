namespace Vexar.Core.Presentation;

/// <summary>Sizes an effect for the space it plays in.</summary>
[UniversalEditorIcon(EditorIcon.FxComponent, false)]
public sealed class SpaceScaleFxComponent : FxMono
{
    /// <summary>Units of the interface to one of the world.</summary>
    public const float UiScale = 160;

    private static Canvas? _screenCanvas;

    public override void SetFxSpace(FxSpace space) =>
        Transform.LocalScale = new Vector3(space == FxSpace.Ui ? UiScale * CanvasUnitInWorld() : 1);

    public override void HandlePlay() { }

    /// <summary>
    /// An effect of the interface plays at the scene's root, not inside a canvas, so it takes the size that the camera
    /// gives a unit of the canvas. Without a canvas on the screen a unit is taken as one of the world.
    /// </summary>
    private static float CanvasUnitInWorld()
    {
        if (_screenCanvas is not { IsLive: true, IsInWorld: false })
            _screenCanvas = Scenes
                .FindAll<Canvas>()
                .FirstOrDefault(canvas => canvas is { IsLive: true, IsInWorld: false, Camera: not null });
        return _screenCanvas?.Transform.WorldScale.X is > 0 and var unit ? unit : 1;
    }

    public override void HandleStop() => HandleStopImmediate();

    public override void HandleStopImmediate() => Phase = FxPhase.Inert;
}
