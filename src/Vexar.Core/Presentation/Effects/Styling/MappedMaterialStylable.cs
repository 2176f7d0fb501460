namespace Vexar.Core.Presentation;

/// <summary>Eases the colours of a material, through a style map and a property block.</summary>
public abstract class MappedMaterialStylable : StyleMatcherMono
{
    internal StyleSource? _referenceStyle;
    internal MatStyleMap _styleMap = null!;

    // Made on first use: a marker may be styled while it is still inactive.
    [NotCopied]
    private AnimPropLerp[]? _lerpers;

    protected abstract Material? Material { get; }

    /// <summary>Whether a property of the map that the material lacks is told of.</summary>
    protected virtual bool ReportsMissingProperties => false;

    /// <summary>The renderer whose material is styled.</summary>
    protected abstract Renderer StyledRenderer { get; }

    /// <summary>Shows the reference style, to try the map by hand.</summary>
    [CallFromInspector]
    public void TestStyleWithReferenceStyle() => TestStyleWith(_referenceStyle);

    [CallFromInspector]
    public void ForceSortOrderZero() =>
        (StyledRenderer.SortingLayer, StyledRenderer.SortingOrder) = (SortingLayer.Ui, 0);

    [CallFromInspector]
    public void ForceSortOrderThousand() =>
        (StyledRenderer.SortingLayer, StyledRenderer.SortingOrder) = (SortingLayer.Ui, 1000);

    private AnimPropLerp[] Lerpers => _lerpers ??= MakeLerpers();

    protected override void OnWake() => RefreshPropertyIds(_styleMap);

    public sealed override void RefreshForStyle(HexStyle showStyle) =>
        RefreshForStyle(showStyle, null, AnimProtocol.Skip);

    public void RefreshForStyle(HexStyle style, ILerp? l, AnimProtocol p)
    {
        var entries = _styleMap?.Colors ?? [];
        foreach (var lerper in Lerpers)
            lerper.LerpHandler.Set(entries[lerper.AnimMapIndex].ColorFor(style), l, p);
        if (p == AnimProtocol.Skip && Lerpers.Length > 0)
            Apply();
    }

    protected abstract void Write(int propertyId, Color color);

    protected abstract void Apply();

    protected override void OnStep()
    {
        foreach (var lerper in Lerpers)
        {
            if (lerper.LerpHandler.HasLerp)
                lerper.LerpHandler.Tick(FrameTime.Delta);
        }
    }

    private AnimPropLerp[] MakeLerpers()
    {
        var (material, entries) = (Material, _styleMap?.Colors ?? []);
        if (material is null)
            return [];
        List<AnimPropLerp> lerpers = [];
        for (var i = 0; i < entries.Length; i++)
        {
            var id = entries[i].PropertyId;
            if (!material.HasProperty(id))
            {
                if (ReportsMissingProperties)
                    Log.Info(
                        $"{GetType().Name} @ '{Transform.GetScenePath(3)}' cannot implement style map {_styleMap?.Name} property '{entries[i].PropertyName}'"
                    );
                continue;
            }
            lerpers.Add(
                new(
                    i,
                    entries[i].PropertyName,
                    id,
                    new LerpHandler<Color>(Color.Mix, color => Write(id, color), material.GetColor(id), false)
                )
            );
        }
        return [.. lerpers];
    }

    /// <summary>The handler of one entry of the style map, by the entry's place in the map.</summary>
    public readonly record struct AnimPropLerp(
        int AnimMapIndex,
        string ShaderProperty,
        int ShaderPropertyId,
        ILerpHandler<Color> LerpHandler
    );
}
