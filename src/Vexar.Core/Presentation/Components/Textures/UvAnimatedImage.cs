namespace Vexar.Core.Presentation;

/// <summary>Plays a sheet of frames on an image's material, and so on everything that shares it.</summary>
public sealed class UvAnimatedImage : SheetAnimator
{
    [BakeLocal]
    internal Image _renderer = null!;

    protected override Material? Material => _renderer.IfExists()?.Material;
}
