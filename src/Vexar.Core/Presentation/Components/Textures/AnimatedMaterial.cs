namespace Vexar.Core.Presentation;

/// <summary>Plays a sheet of frames through a shader that takes the cell as four numbers.</summary>
public sealed class AnimatedMaterial : UvAnimatedRenderer
{
    internal string _offsetXName = "_OffsetX";
    internal string _offsetYName = "_OffsetY";
    internal string _scaleXName = "_ScaleX";
    internal string _scaleYName = "_ScaleY";

    protected override void ShowOffset(Material material, Vector2 offset)
    {
        material.SetFloat(_offsetXName, offset.X);
        material.SetFloat(_offsetYName, offset.Y);
    }

    protected override void ShowScale(Material material, Vector2 scale)
    {
        material.SetFloat(_scaleXName, scale.X);
        material.SetFloat(_scaleYName, scale.Y);
    }
}
