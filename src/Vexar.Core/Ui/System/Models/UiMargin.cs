namespace Vexar.Core.Ui;

/// <summary>The space that a view keeps free.</summary>
public readonly struct UiMargin
{
    public float Bottom { get; }

    public UiMargin(float bottom) => Bottom = bottom;

    public static readonly UiMargin None = new(0);
}
