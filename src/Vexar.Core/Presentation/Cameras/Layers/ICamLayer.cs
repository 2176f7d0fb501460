namespace Vexar.Core.Presentation;

/// <summary>Blends the camera's pose, as the layers before it left it, towards one of its own.</summary>
public interface ICamLayer
{
    string Label { get; }
    bool IsFinished { get; }
    LerpHandler<float> LayerScaleLerp { get; }
    float LayerScale { get; }
    int Priority { get; }

    void Tick(float tickScale, ref Vector3 pos, ref Quaternion rot, ref float fov);
    void End();
}
