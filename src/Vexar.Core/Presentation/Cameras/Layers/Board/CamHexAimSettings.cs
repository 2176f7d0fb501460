namespace Vexar.Core.Presentation;

/// <summary>The aiming view's offset, and its speeds while casting (start) and afterwards (end).</summary>
public sealed class CamHexAimSettings : DataAsset
{
    public Vector3 LocalOffset = new(0.5f, 0.5f, -3);
    public bool UseLaneSignWithOffset = true;
    public bool UseTickScaleAdjustedAimLerpSpeed = true;
    public float StartAimLerpSpeed = 1;
    public float EndAimLerpSpeed = 1;
    public bool UseTickScaleAdjustedPosLerpSpeed = true;
    public float StartPosLerpSpeed = 1;
    public float EndPosLerpSpeed = 1;
    public bool UseTickScaleAdjustedRotLerpSpeed = true;
    public float StartRotLerpSpeed = 1;
    public float EndRotLerpSpeed = 1;
}
