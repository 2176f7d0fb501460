namespace Vexar.Core.Presentation;

/// <summary>Eases the colours of the tails that particles draw, through a style map and a property block.</summary>
[UniversalEditorIcon(EditorIcon.Stylable, false)]
public sealed class ComplexParticleTrailMatStylable : StyleMatcherMono
{
    [BakeLocal]
    internal ParticleRenderer _renderer = null!;

    [BakeLocal]
    internal MappedParticleTrailBlock _mappedInstanceBlock = null!;

    internal StyleSource? _referenceStyle;
    internal MatStyleMap _styleMap = null!;

    // Made at wake, or at the first style if that comes sooner.
    [NotCopied]
    private List<AnimPropLerp>? _lerpers;

    private List<AnimPropLerp> Lerpers => _lerpers ??= BuildLerpers();

    /// <summary>Shows the reference style, to try the map by hand.</summary>
    [CallFromInspector]
    public void TestStyleWithReferenceStyle() => TestStyleWith(_referenceStyle);

    [CallFromInspector]
    public void ForceSortOrderZero() => (_renderer.SortingLayer, _renderer.SortingOrder) = (SortingLayer.Ui, 0);

    [CallFromInspector]
    public void ForceSortOrderThousand() => (_renderer.SortingLayer, _renderer.SortingOrder) = (SortingLayer.Ui, 1000);

    public override void RefreshForStyle(HexStyle showStyle) => RefreshForStyle(showStyle, null, AnimProtocol.Skip);

    public void RefreshForStyle(HexStyle style, ILerp? l, AnimProtocol p) =>
        StyleMapLerping.Refresh(Lerpers, _styleMap, style, l, p, () => _mappedInstanceBlock.RefreshRenderer());

    protected override void OnWake()
    {
        RefreshPropertyIds(_styleMap);
        _lerpers ??= BuildLerpers();
    }

    protected override void OnStep() => StyleMapLerping.Step(Lerpers);

    // A trail's material is often a plain one, which is worth a line when it cannot take the style.
    private List<AnimPropLerp> BuildLerpers() =>
        StyleMapLerping.Build(
            _renderer.TrailMaterial,
            _styleMap,
            (id, color) => _mappedInstanceBlock.Set(id, color),
            entry =>
                Log.Info(
                    $"{GetType().Name} @ '{Transform.GetScenePath(3, includeSelfName: true)}' cannot implement style map {_styleMap.Name} property '{entry.PropertyName}'"
                )
        );
}
