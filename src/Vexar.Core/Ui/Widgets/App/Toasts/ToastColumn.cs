namespace Vexar.Core.Ui;

/// <summary>
/// A column that takes text toasts and sets how small a line of it may be. A toast that may be pressed is as tall as a
/// button and as wide as its column; a column whose lines are only read can keep each to the size of its words, against
/// the column's right side, and so hold more of them and cover less of what lies behind.
/// </summary>
public sealed class ToastColumn : Component
{
    internal float _leastLineHeight;
    internal bool _hugsText;

    public float LeastLineHeight => _leastLineHeight;
    public bool HugsText => _hugsText;
}
