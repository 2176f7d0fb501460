namespace Vexar.Core.Presentation;

/// <summary>What the camera keeps in focus.</summary>
[ResolvableAsStatic]
public interface ICamDof
{
    IReadable<bool> IsDofEnabled { get; }
    IReadable<float> FocalLength { get; }
    IReadable<float> FocusDistance { get; }

    /// <summary>0 is a tight focus and 1 a wide one.</summary>
    LerpHandler<float> FocalLengthLerp { get; }

    LerpHandler<float> FocusDistanceLerp { get; }

    void SetDofEnabled(bool isEnabled);
}
