namespace Vexar.Core.Presentation;

/// <summary>A sky backdrop whose colours, opacity and horizon can be animated.</summary>
public interface IUiSkyboxLerper
{
    LerpHandler<Color> TopColorLerp { get; }
    LerpHandler<Color> BottomColorLerp { get; }
    LerpHandler<float> OpacityLerp { get; }
    LerpHandler<float> RotationLerp { get; }
    Color TopColor { get; }
    Color BottomColor { get; }
    float Opacity { get; }
    float Rotation { get; }
}
