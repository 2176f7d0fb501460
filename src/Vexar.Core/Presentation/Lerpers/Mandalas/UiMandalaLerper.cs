namespace Vexar.Core.Presentation;

/// <summary>A pip ring in the interface.</summary>
public sealed class UiMandalaLerper : MandalaLerper
{
    [BakeLocal]
    internal Graphic _target = null!;

    public override Material TargetMaterial
    {
        get => _target.Material ??= Material.Ui.Copy();
        protected set => _target.Material = value;
    }
}
