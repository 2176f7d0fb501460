namespace Vexar.Core.Ui;

/// <summary>The wording, colouring and icons of one kind of tooltip.</summary>
public interface ITooltipModel : IContentModel
{
    Id<ContentKeyword>[] Keywords { get; }
}

/// <summary>What all tooltip models share.</summary>
public abstract class TooltipModel<TSelf> : ContentRecord<TSelf>, ITooltipModel
    where TSelf : TooltipModel<TSelf>
{
    [AllowDuplicate]
    public TooltipRef[] ExpandedTooltips { get; set; } = [];
    public Id<ContentKeyword>[] Keywords { get; set; } = [];
}
