/*
 * Drops each change of scale or height, so the values read back stay the same whatever was set
 * before.
 */
namespace Vexar.Core.Map;

/// <summary>Sizes nothing.</summary>
public sealed class DummyPropScaleHandler : IPropScaleHandler
{
    public static readonly DummyPropScaleHandler Empty = new();

    /// <summary>
    /// Scale reads as one, which leaves anything multiplied by it unchanged. Height and bounds are
    /// zero, so a caller must not divide by them unchecked.
    /// </summary>
    public Vector3 Val => Vector3.One;
    public Bounds Bounds => default;
    public float Height => 0;

    public void SetScale(float scale, PropScaleMode m) { }

    public void SetScale(Vector3 scale, PropScaleMode m) { }

    public void SetScaleToRelativeOne() { }

    public void SetScaleToRelative(float scale) { }

    public void SetScaleToRelative(Vector3 scale) { }

    public void SetScaleToAbsoluteOne() { }

    public void SetScaleToAbsolute(float scale) { }

    public void SetScaleToAbsolute(Vector3 scale) { }

    public void SetHeightToAbsoluteOne() { }

    public void SetHeightToAbsolute(float height) { }

    public void ChangeScale(float change, ScalingMode m) { }

    public void ChangeScale(Vector3 change, ScalingMode m) { }
}
