namespace Vexar.Core.Presentation;

/// <summary>Plays a sheet of frames on one of a renderer's materials.</summary>
public class UvAnimatedRenderer : SheetAnimator
{
    [BakeLocal]
    internal Renderer _renderer = null!;
    internal int _materialIndex;
    internal string _textureName = "_MainTex";

    protected override Material? Material => _renderer.IfExists()?.OwnMaterials[_materialIndex];

    protected override string TextureName => _textureName;
}
