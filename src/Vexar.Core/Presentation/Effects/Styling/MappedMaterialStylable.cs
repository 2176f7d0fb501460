namespace Vexar.Core.Presentation;

/// <summary>Eases the colours of a material, through a style map and a property block.</summary>
public abstract class MappedMaterialStylable : StyleMatcherMono
{
    internal MatStyleMap _styleMap = null!;

    // Made on first use: a marker may be styled while it is still inactive.
    [NotCopied]
    private AnimPropLerp[]? _lerpers;

    protected abstract Material? Material { get; }

    private AnimPropLerp[] Lerpers => _lerpers ??= MakeLerpers();

    public sealed override void RefreshForStyle(HexStyle showStyle) =>
        RefreshForStyle(showStyle, null, AnimProtocol.Skip);

    public void RefreshForStyle(HexStyle style, ILerp? l, AnimProtocol p)
    {
        foreach (var (entry, handler) in Lerpers)
            handler.Set(entry.ColorFor(style), l, p);
        if (p == AnimProtocol.Skip && Lerpers.Length > 0)
            Apply();
    }

    protected abstract void Write(int propertyId, Color color);

    protected abstract void Apply();

    protected override void OnStep()
    {
        foreach (var lerper in Lerpers)
            lerper.LerpHandler.Tick(FrameTime.Delta);
    }

    private AnimPropLerp[] MakeLerpers()
    {
        var material = Material;
        return
        [
            .. EntriesOf(_styleMap)
                .Where(entry => material?.HasProperty(entry.PropertyId) == true)
                .Select(entry => new AnimPropLerp(
                    entry,
                    new(Color.Mix, color => Write(entry.PropertyId, color), material!.GetColor(entry.PropertyId), false)
                )),
        ];
    }

    private readonly record struct AnimPropLerp(MatStyleMap.ShaderColorPropStyle Entry, LerpHandler<Color> LerpHandler);
}
