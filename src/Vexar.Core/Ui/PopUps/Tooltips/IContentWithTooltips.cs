namespace Vexar.Core.Ui;

/// <summary>Content that explains itself with tooltips.</summary>
public interface IContentWithTooltips
{
    TooltipRef[] Tooltips { get; }
    bool AreTooltipsValid { get; }
}
