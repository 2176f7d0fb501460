/*
 * Maps a zoom from 0 to 1 onto pitch, height, dolly distance and field of view, raising it to each
 * ramp before the blend.
 */
namespace Vexar.Core.Presentation;

/// <summary>The map camera's pose at either end of the zoom, and the exponents that shape the way between.</summary>
public sealed class CamDriverMapSettings : DataAsset
{
    public float PitchClose;
    public float PitchFar = 37;
    public float PitchRamp = 0.6f;
    public float HeightClose = 2;
    public float HeightFar = 5;
    public float HeightRamp = 1;
    public float DollyClose = -8;
    public float DollyFar = -40;
    public float DollyRamp = 2;
    public float FovClose = 65;
    public float FovFar = 40;
    public float FovRamp = 0.5f;

    public float PitchAt(float zoom) => float.Lerp(PitchClose, PitchFar, MathF.Pow(zoom, PitchRamp));

    public float HeightAt(float zoom) => float.Lerp(HeightClose, HeightFar, MathF.Pow(zoom, HeightRamp));

    /// <summary>
    /// A ramp above one keeps most of the way for the far end: zoom 0.5 squared is 0.25, which
    /// gives -16, not the midpoint -24.
    /// </summary>
    public float DollyAt(float zoom) => float.Lerp(DollyClose, DollyFar, MathF.Pow(zoom, DollyRamp));

    public float FovAt(float zoom) => float.Lerp(FovClose, FovFar, MathF.Pow(zoom, FovRamp));
}
