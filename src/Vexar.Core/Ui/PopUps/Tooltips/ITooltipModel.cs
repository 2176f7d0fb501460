namespace Vexar.Core.Ui;

/// <summary>The wording, colouring and icons of one kind of tooltip.</summary>
public interface ITooltipModel : IContentModel
{
    Id<ContentKeyword>[] Keywords { get; }
}
