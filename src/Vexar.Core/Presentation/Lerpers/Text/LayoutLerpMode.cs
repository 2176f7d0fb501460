namespace Vexar.Core.Presentation;

/// <summary>Which of its heights a collapsing text drives.</summary>
public enum LayoutLerpMode
{
    Min,
    Flexible,
    Preferred,
}
