using System.Diagnostics.CodeAnalysis;

namespace Vexar.Core.Ui;

/// <summary>One use of a tooltip: which model words it, and the values to fill in.</summary>
[SerializationRequiresSpecifiedType]
public abstract class TooltipRef : ITooltipRefKind
{
    public abstract Id<ITooltipModel> AmbiguousTooltipId { get; }

    public abstract Option<TooltipInfo> GetInfo(ITooltipModel m, ILocRepo locRepo, IContentRepo contentRepo);

    /// <summary>The change from an older use of the same tooltip to this one.</summary>
    public abstract Option<TooltipDeltaInfo> GetDeltaInfo(
        ITooltipModel m,
        TooltipRef deltaOldRef,
        ILocRepo locRepo,
        IContentRepo contentRepo
    );

    public abstract Option<string> GetAdditionalText(ITooltipModel m, ILocRepo locRepo, IContentRepo contentRepo);

    public abstract Option<AssetId<Sprite>> GetIcon(ITooltipModel m, ILocRepo locRepo, IContentRepo contentRepo);

    public abstract bool MatchesId(TooltipRef? other);

    public abstract bool MatchesValue(TooltipRef? other);

    /// <summary>Looks the model up first. A missing model gives nothing.</summary>
    internal Option<TooltipInfo> GetInfo(ILocRepo locRepo, IContentRepo contentRepo) =>
        contentRepo.TryGetOut(AmbiguousTooltipId, out var m) ? GetInfo(m, locRepo, contentRepo) : default;

    // The shared records that hold a tooltip read its text through this, knowing only the kind's interface.
    Option<string> ITooltipRefKind.GetInfoText(ILocRepo locRepo, IContentRepo contentRepo) =>
        GetInfo(locRepo, contentRepo).HasValOut(out var info) ? info.Str.Some() : default;
}

/// <summary>The steps that several kinds of tooltip take alike.</summary>
internal static class TooltipSteps
{
    /// <summary>
    /// The model's identifier as any tooltip model's. One that content leaves unset stays unset, and so names no model
    /// that a lookup could find.
    /// </summary>
    public static Id<ITooltipModel> Ambiguous<T>(Id<T> id)
        where T : ITooltipModel => id.IsValid ? Id<ITooltipModel>.CastFrom(id) : default;

    /// <summary>Checks that a model or another reference is of the expected class, and logs it when not.</summary>
    public static bool Accepts<T>(
        TooltipRef owner,
        object? subject,
        [NotNullWhen(true)] out T? typed,
        [System.Runtime.CompilerServices.CallerMemberName] string operation = ""
    )
        where T : class
    {
        typed = subject as T;
        if (typed is null)
            Log.Error($"{owner.GetType().Name}::{operation} could not handle {subject?.GetType()} '{subject}'");
        return typed is not null;
    }

    /// <summary>The model that a reference names, when the content holds it.</summary>
    public static Option<ITooltipModel> ModelOf(TooltipRef tooltip, IContentRepo contentRepo) =>
        contentRepo.TryGetOut(tooltip.AmbiguousTooltipId, out var model) ? model.Some() : default;

    /// <summary>The short form, or else the whole text, of each expanded tooltip that the content holds.</summary>
    public static IEnumerable<string> ExpandedEntries(
        TooltipRef[] expanded,
        ILocRepo locRepo,
        IContentRepo contentRepo
    ) =>
        from tooltip in expanded
        from model in ModelOf(tooltip, contentRepo).ToEnumerable()
        from info in tooltip.GetInfo(model, locRepo, contentRepo).ToEnumerable()
        select info.MinimalStr.ValOr(info.Str);

    /// <summary>Each entry on its own line, an empty line between two; nothing for no entries.</summary>
    public static Option<string> Lines(IEnumerable<string> entries)
    {
        var text = string.Join('\n', entries.Select(entry => entry + "\n"));
        return text.SomeIf(text.Length > 0);
    }

    public static TooltipVibe VibeOf(float value, TooltipVibe positive, TooltipVibe zero, TooltipVibe negative) =>
        value switch
        {
            > 0 => positive,
            < 0 => negative,
            _ => zero,
        };

    public static Option<AssetId<Sprite>> IconOf(float value, AssetId<Sprite> positive, AssetId<Sprite> negative) =>
        (value < 0 ? negative : positive).SomeIfValid();

    /// <summary>A change always shows its sign, whatever the model's own way with signs.</summary>
    public static Option<TooltipDeltaInfo> Delta(
        float change,
        TooltipNumberStyle numberStyle,
        TooltipVibe vibe,
        TooltipInfo newer,
        TooltipInfo older
    ) => new TooltipDeltaInfo(change.ToStyleStr(numberStyle, TooltipSignStyle.AlwaysShow), vibe, newer, older).Some();
}
