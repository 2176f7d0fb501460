namespace Vexar.Core.Ui;

/// <summary>The space that a view keeps free.</summary>
public readonly record struct UiMargin(float Bottom)
{
    public static readonly UiMargin None = new(0);
}
