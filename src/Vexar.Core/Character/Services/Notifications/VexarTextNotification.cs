/*
 * Keeps a line of text with its style, lifetime and optional selection action as read-only values
 * for whoever shows the toast.
 */
namespace Vexar.Core.Character;

/// <summary>A toast of a line of text.</summary>
public sealed class VexarTextNotification(string text, HexStyle style, Option<float> lifeTime, Action? onSelected)
    : IVexarNotification
{
    /// <summary>
    /// Shorthand for a toast that has a set lifetime and does nothing when selected.
    /// </summary>
    public VexarTextNotification(string text, HexStyle style, float lifeTime)
        : this(text, style, lifeTime.Some(), null) { }

    public string Text => text;
    public HexStyle Style => style;
    public Option<float> LifeTime => lifeTime;
    public Option<Action> OnSelected => new(onSelected);

    public override string ToString() => Text;
}
