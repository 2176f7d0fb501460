/*
 * Supplies the base ring with the material of an interface graphic, by default replacing it with a
 * copy before the handlers read it.
 */
namespace Vexar.Core.Presentation;

/// <summary>A pip ring in the interface.</summary>
[UniversalEditorIcon(EditorIcon.VexarLerper, false)]
public sealed class UiMandalaLerper : MandalaLerper
{
    [ResolveSelf]
    internal Graphic _target = null!;

    internal bool _createMaterialCopy = true;
    internal Material? _baseMat;

    public override Material TargetMaterial
    {
        // Reading can also assign: a graphic without a material is given its own copy of the stock
        // interface one.
        get => _target.Material ??= Material.Ui.Copy();
        protected set => _target.Material = value;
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
