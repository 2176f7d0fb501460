namespace Vexar.Core.Presentation;

/// <summary>A pip ring in the world.</summary>
public sealed class RendererMandalaLerper : MandalaLerper
{
    [BakeLocal]
    internal Renderer _target = null!;

    public override Material TargetMaterial
    {
        get => _target.OwnMaterial;
        protected set => _target.OwnMaterial = value;
    }
}
