namespace Vexar.Core.Presentation;

/// <summary>Owns an image's tint and alpha, and writes both every frame.</summary>
public sealed class ImageColorRefLerper : MultiLerper
{
    [BakeLocal]
    internal ImageColorRef _target = null!;

    [field: NotCopied]
    public LerpHandler<float> AlphaLerp => field ??= Drive(0f, null);

    [field: NotCopied]
    public LerpHandler<Color> ColorLerp => field ??= Drive(Color.Clear, null);

    protected override void OnStep()
    {
        base.OnStep();
        _target.SetAlpha(AlphaLerp.Current);
        _target.SetColor(ColorLerp.Current);
    }
}
