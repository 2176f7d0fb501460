namespace Vexar.Core.Presentation;

/// <summary>Feeds the shader of a sky backdrop. Every value starts from zero.</summary>
public sealed class UiSkyboxLerper : MultiLerper, IUiSkyboxLerper
{
    public string TopColorLabel = "_TopColor";
    public string BotColorLabel = "_BottomColor";
    public string OpacityLabel = "_Opacity";
    public string RotationLabel = "_HorizonRotation";

    [BakeLocal]
    internal ImagePropBlock _target = null!;

    [field: NotCopied]
    public LerpHandler<Color> TopColorLerp => field ??= DriveColor(TopColorLabel);

    [field: NotCopied]
    public LerpHandler<Color> BottomColorLerp => field ??= DriveColor(BotColorLabel);

    [field: NotCopied]
    public LerpHandler<float> OpacityLerp => field ??= DriveFloat(OpacityLabel);

    [field: NotCopied]
    public LerpHandler<float> RotationLerp => field ??= DriveFloat(RotationLabel);

    public Color TopColor => _target.GetColor(ShaderProperty.Id(TopColorLabel));

    public Color BottomColor => _target.GetColor(ShaderProperty.Id(BotColorLabel));

    public float Opacity => _target.GetFloat(ShaderProperty.Id(OpacityLabel));

    public float Rotation => _target.GetFloat(ShaderProperty.Id(RotationLabel));

    public void SetOpacityTo0() => OpacityLerp.Set(0);

    public void SetOpacityTo1() => OpacityLerp.Set(1);

    private LerpHandler<Color> DriveColor(string name) =>
        Drive(Color.Clear, _target.GetSetColorResponse(ShaderProperty.Id(name)));

    private LerpHandler<float> DriveFloat(string name) =>
        Drive(0f, _target.GetSetFloatResponse(ShaderProperty.Id(name)));
}
