/*
 * Switches the whole scene object on at play and off at either kind of stop, with no fade between,
 * so HandleStop can simply forward to HandleStopImmediate.
 */
namespace Vexar.Core.Presentation;

/// <summary>Shows its object while the effect plays.</summary>
[UniversalEditorIcon(EditorIcon.FxComponent, false)]
public sealed class ToggleFxComponent : FxMono
{
    [BakeLocalArray]
    internal Renderer[] _renderers = [];

    protected override Renderer[] Renderers => _renderers;

    public override void HandlePlay() => SceneObject.SetActive(true);

    public override void HandleStopImmediate() => SceneObject.SetActive(false);

    public override void HandleStop() => HandleStopImmediate();
}
