namespace Vexar.Engine;

/// <summary>Confines drawing and hits, on and below its object, to its rectangle. 3D children are clipped too.</summary>
public sealed class RectClip : UiComponent, IDrawClipper
{
    public (Vector3 Min, Vector3 Max)? WorldClip
    {
        get
        {
            var outer = Transform.Parent?.GetInParents<RectClip>()?.WorldClip;
            if (!Enabled)
                return outer;
            var box = UiTransform.WorldBounds;
            if (outer is not var (min, max))
                return (box.Min, box.Max);
            return (Vector3.Clamp(box.Min, min, max), Vector3.Clamp(box.Max, min, max));
        }
    }
}
