namespace Vexar.Core.Map;

/// <summary>Sizes a prop: relative to its model, by its diagonal, or by its height.</summary>
public interface IPropScaleHandler
{
    Vector3 Val { get; }
    Bounds Bounds { get; }
    float Height { get; }

    void SetScale(float scale, PropScaleMode m);
    void SetScale(Vector3 scale, PropScaleMode m);
    void SetScaleToRelativeOne();
    void SetScaleToRelative(float scale);
    void SetScaleToRelative(Vector3 scale);
    void SetScaleToAbsoluteOne();
    void SetScaleToAbsolute(float scale);
    void SetScaleToAbsolute(Vector3 scale);
    void SetHeightToAbsoluteOne();
    void SetHeightToAbsolute(float height);
    void ChangeScale(float change, ScalingMode m);
    void ChangeScale(Vector3 change, ScalingMode m);
}
