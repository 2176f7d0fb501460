using System.Diagnostics.CodeAnalysis;

namespace Vexar.Core.Ui;

/// <summary>One use of a tooltip: which model words it, and the values to fill in.</summary>
[SerializationRequiresSpecifiedType]
public abstract class TooltipRef : ITooltipRefKind
{
    public abstract Id<ITooltipModel> AmbiguousTooltipId { get; }

    public abstract Option<TooltipInfo> GetInfo(ITooltipModel m, ILocRepo locRepo, IContentRepo contentRepo);

    /// <summary>Looks the model up first. A missing model gives nothing.</summary>
    public Option<TooltipInfo> GetInfo(ILocRepo locRepo, IContentRepo contentRepo) =>
        contentRepo.TryGetOut(AmbiguousTooltipId, out var m) ? GetInfo(m, locRepo, contentRepo) : default;

    public Option<string> GetInfoText(ILocRepo locRepo, IContentRepo contentRepo) =>
        GetInfo(locRepo, contentRepo).HasValOut(out var info) ? info.Str.Some() : default;

    /// <summary>The change from an older use of the same tooltip to this one.</summary>
    public virtual Option<TooltipDeltaInfo> GetDeltaInfo(
        ITooltipModel m,
        TooltipRef deltaOldRef,
        ILocRepo locRepo,
        IContentRepo contentRepo
    ) => default;

    public abstract Option<string> GetAdditionalText(ITooltipModel m, ILocRepo locRepo, IContentRepo contentRepo);

    public virtual Option<AssetId<Sprite>> GetIcon(ITooltipModel m, ILocRepo locRepo, IContentRepo contentRepo) =>
        default;

    public abstract bool MatchesId(TooltipRef? other);

    public virtual bool MatchesValue(TooltipRef? other) => true;
}

/// <summary>A reference to one class of tooltip model.</summary>
public abstract class TooltipRef<TModel> : TooltipRef
    where TModel : TooltipModel<TModel>
{
    public Id<TModel> TooltipId { get; set; }
    public override Id<ITooltipModel> AmbiguousTooltipId => Id<ITooltipModel>.CastFrom(TooltipId);

    public override Option<string> GetAdditionalText(ITooltipModel m, ILocRepo locRepo, IContentRepo contentRepo)
    {
        if (!Accepts(m, out TModel? model))
            return default;
        var entries = GetAdditionalEntries(model, locRepo, contentRepo).Select(entry => entry + "\n");
        var text = string.Join('\n', entries);
        return text.SomeIf(text.Length > 0);
    }

    public override bool MatchesId(TooltipRef? other) =>
        other is TooltipRef<TModel> same && same.TooltipId == TooltipId;

    public override string ToString() => $"{GetType().Name} @ {TooltipId}";

    protected virtual IEnumerable<string> GetAdditionalEntries(
        TModel model,
        ILocRepo locRepo,
        IContentRepo contentRepo
    ) =>
        from tooltip in model.ExpandedTooltips
        from info in tooltip.GetInfo(locRepo, contentRepo).ToEnumerable()
        select info.MinimalStr.ValOr(info.Str);

    /// <summary>Checks that a model or another reference is of the expected class, and logs it when not.</summary>
    protected bool Accepts<T>(
        object? subject,
        [NotNullWhen(true)] out T? typed,
        [System.Runtime.CompilerServices.CallerMemberName] string operation = ""
    )
        where T : class
    {
        typed = subject as T;
        if (typed is null)
            Log.Error($"{GetType().Name}::{operation} could not handle {subject?.GetType()} '{subject}'");
        return typed is not null;
    }
}
