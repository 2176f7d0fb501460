/*
 * Builds a tooltip line around the line of another tooltip, whose text is written into the
 * wrapper's own. The ref finds its child through GetChildRef, looks up the child's model in the
 * content repo and lets the child describe itself, so children can be of any tooltip kind. The
 * model then maps the child's vibe to one of its own. A missing or refused child leaves the line,
 * the change and the comparisons without a result.
 */
namespace Vexar.Core.Ui;

/// <summary>A line that wraps another tooltip's line, and may turn its feeling around.</summary>
public sealed class ParentOneChildTooltipModel : ContentRecord<ParentOneChildTooltipModel>, ITooltipModel
{
    public LocId Text { get; set; }
    public TooltipVibe HappyVibe { get; set; } = TooltipVibe.Happy;
    public TooltipVibe NeutralVibe { get; set; } = TooltipVibe.Neutral;
    public TooltipVibe ScaryVibe { get; set; } = TooltipVibe.Scary;
    /// <summary>
    /// Used when the child's vibe is none of the three above. With no usable child there is no line
    /// at all, so this is not read then.
    /// </summary>
    public TooltipVibe NoChildVibe { get; set; } = TooltipVibe.Neutral;
    public AssetId<Sprite> Icon { get; set; } = MissingAssetId.Sprite;

    [AllowDuplicate]
    public TooltipRef[] ExpandedTooltips { get; set; } = [];
    public Id<ContentKeyword>[] Keywords { get; set; } = [];
}

/// <summary>The child for a wrapping line. Further children only add to the additional text.</summary>
public sealed class ParentOneChildTooltipRef : TooltipRef
{
    private const string Name = nameof(ParentOneChildTooltipRef);

    public Id<ParentOneChildTooltipModel> TooltipId;
    public TooltipRef[] ChildRefs = [];
    public override Id<ITooltipModel> AmbiguousTooltipId => TooltipSteps.Ambiguous(TooltipId);

    /// <summary>
    /// The child's text fills the wrapper's pattern, while its minimal string passes through
    /// unchanged. With HappyVibe set to Scary, a happy child yields a scary line.
    /// </summary>
    public override Option<TooltipInfo> GetInfo(ITooltipModel m, ILocRepo locRepo, IContentRepo contentRepo) =>
        TooltipSteps.Accepts(this, m, out ParentOneChildTooltipModel? model)
        && GetChildInfo(locRepo, contentRepo) is { HasVal: true, Val: var info }
            ? new TooltipInfo(locRepo.Get(model.Text, [info.Str]), info.MinimalStr, GetVibe(model, info.Vibe)).Some()
            : default;

    /// <summary>
    /// The change is entirely the child's: the wrapper's text and vibes take no part, and m is not
    /// read.
    /// </summary>
    public override Option<TooltipDeltaInfo> GetDeltaInfo(
        ITooltipModel m,
        TooltipRef deltaOldRef,
        ILocRepo locRepo,
        IContentRepo contentRepo
    )
    {
        if (GetChildRef() is not { } child)
            return default;
        if (!contentRepo.TryGetOut(child.AmbiguousTooltipId, out var childModel))
        {
            Log.Error($"{Name}::GetDeltaInfo could not get child ref model @ {child.AmbiguousTooltipId}");
            return default;
        }
        // The older child is measured against the newer child's model. If the two children are of
        // different kinds, it is up to the child to answer with nothing, as FloatTooltipRef does.
        return
            TooltipSteps.Accepts(this, deltaOldRef, out ParentOneChildTooltipRef? old)
            && old.GetChildRef() is { } oldChild
            ? child.GetDeltaInfo(childModel, oldChild, locRepo, contentRepo)
            : default;
    }

    public override Option<AssetId<Sprite>> GetIcon(ITooltipModel m, ILocRepo locRepo, IContentRepo contentRepo)
    {
        if (!TooltipSteps.Accepts(this, m, out ParentOneChildTooltipModel? model))
            return default;
        // The wrapper's own icon wins; the child is asked only when none is set.
        if (model.Icon.IsValid)
            return model.Icon.Some();
        return GetChildRef() is { } child && contentRepo.TryGetOut(child.AmbiguousTooltipId, out var childModel)
            ? child.GetIcon(childModel, locRepo, contentRepo)
            : default;
    }

    /// <summary>
    /// Both levels must agree: the same wrapper around children of different tooltips does not
    /// match.
    /// </summary>
    public override bool MatchesId(TooltipRef? other) =>
        other is ParentOneChildTooltipRef same
        && same.TooltipId == TooltipId
        && ChildrenMatch(other, (a, b) => a.MatchesId(b));

    /// <summary>
    /// Compares the first children's values only and ignores the wrapper's id, which MatchesId
    /// covers.
    /// </summary>
    public override bool MatchesValue(TooltipRef? other) => ChildrenMatch(other, (a, b) => a.MatchesValue(b));

    public override string ToString() => $"{GetType().Name} @ {TooltipId} children: '{ChildRefs.ToGroceryList()}'";

    // The model's own expanded tooltips, then what every child, not only the first, has to add.
    public override Option<string> GetAdditionalText(ITooltipModel m, ILocRepo locRepo, IContentRepo contentRepo) =>
        TooltipSteps.Accepts(this, m, out ParentOneChildTooltipModel? model)
            ? TooltipSteps.Lines(
                TooltipSteps
                    .ExpandedEntries(model.ExpandedTooltips, locRepo, contentRepo)
                    .Concat(
                        from child in ChildRefs
                        from childModel in TooltipSteps.ModelOf(child, contentRepo).ToEnumerable()
                        from text in child.GetAdditionalText(childModel, locRepo, contentRepo).ToEnumerable()
                        select text
                    )
            )
            : default;

    private static TooltipVibe GetVibe(ParentOneChildTooltipModel model, TooltipVibe childVibe) =>
        childVibe switch
        {
            TooltipVibe.Neutral => model.NeutralVibe,
            TooltipVibe.Happy => model.HappyVibe,
            TooltipVibe.Scary => model.ScaryVibe,
            _ => TooltipVibeUtil.Unhandled($"{Name}::GetVibe", childVibe, model.NoChildVibe),
        };

    /// <summary>
    /// Needs a usable child on both sides, so two refs without children do not match, and neither
    /// does such a ref with itself.
    /// </summary>
    private bool ChildrenMatch(TooltipRef? other, Func<TooltipRef, TooltipRef, bool> match) =>
        other is ParentOneChildTooltipRef parent
        && GetChildRef() is { } child
        && parent.GetChildRef() is { } otherChild
        && match(child, otherChild);

    /// <summary>
    /// The one place that decides which child counts: the first, or null with an error logged.
    /// Every caller has to handle null, and even a comparison can write to the log.
    /// </summary>
    private TooltipRef? GetChildRef()
    {
        // The second check compares tooltip ids, not references, so a separate child that uses the
        // same wrapping model is refused too. Without it, a ref holding itself would ask itself
        // for its line without end.
        if (ChildRefs is not [var child, ..])
            Log.Error($"{Name}::GetChildRef has no child");
        else if (child.AmbiguousTooltipId == AmbiguousTooltipId)
            Log.Error(
                $"{Name}::GetChildRef is its own child! child ref @ '{child.AmbiguousTooltipId}' == this @ '{AmbiguousTooltipId}'"
            );
        else
            return child;
        return null;
    }

    /// <summary>
    /// Gives an empty option both for an unusable child and for a child whose model is not in the
    /// repo; only the latter is logged here, as GetChildRef has already logged the former.
    /// </summary>
    private Option<TooltipInfo> GetChildInfo(ILocRepo locRepo, IContentRepo contentRepo)
    {
        if (GetChildRef() is not { } child)
            return default;
        if (contentRepo.TryGetOut(child.AmbiguousTooltipId, out var childModel))
            return child.GetInfo(childModel, locRepo, contentRepo);
        Log.Error($"{Name}::GetText could not find child ref m @ '{child.AmbiguousTooltipId}'");
        return default;
    }
}
