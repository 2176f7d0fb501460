/*
 * Supplies the base ring with the material of the renderer on its own object, by default replacing
 * it with a copy before the handlers read it.
 */
namespace Vexar.Core.Presentation;

/// <summary>A pip ring in the world.</summary>
[UniversalEditorIcon(EditorIcon.VexarLerper, false)]
public sealed class RendererMandalaLerper : MandalaLerper
{
    [ResolveSelf]
    internal Renderer _target = null!;

    internal bool _createMaterialCopy = true;
    /// <summary>
    /// What gets copied on waking; when null, the renderer's current material is copied instead.
    /// </summary>
    internal Material? _baseMat;

    public override Material TargetMaterial
    {
        get => _target.OwnMaterial;
        protected set => _target.OwnMaterial = value;
    }

    [CallFromInspector]
    public void TryGetBaseMat()
    {
        if (TryGetRendererMaterial(out var material))
            _baseMat = material;
    }

    protected override void AwakeAfterResolve()
    {
        if (_createMaterialCopy)
            TargetMaterial = CopyOf(_baseMat);
    }
}
