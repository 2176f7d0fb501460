/*
 * Carries the colours, icons, dial sound and dial effect of one node type as a plain mutable
 * value, with Empty as a ready-made blank.
 */
namespace Vexar.Core.App;

/// <summary>The look and sound of one node of the Zedoz dial.</summary>
public struct AppKabbalahNode
{
    public ZedozKabbalahNodeType NodeType { get; set; }
    public Color Color { get; set; }
    public Color TextColor { get; set; }
    public Color LineColor { get; set; }
    public AppSprite Icon { get; set; }
    public AppSprite IconWithPadding { get; set; }
    public AppAudio DialSound { get; set; }
    public AppMono<ImpulseFx> DialFxi { get; set; }

    public AppKabbalahNode(
        ZedozKabbalahNodeType nodeType,
        Color color,
        Color textColor,
        Color lineColor,
        AppSprite icon,
        AppSprite iconWithPadding,
        AppAudio dialSound,
        AppMono<ImpulseFx> dialFxi
    )
    {
        NodeType = nodeType;
        Color = color;
        TextColor = textColor;
        LineColor = lineColor;
        Icon = icon;
        IconWithPadding = iconWithPadding;
        DialSound = dialSound;
        DialFxi = dialFxi;
    }

    /// <summary>
    /// Gives the type name alone, so nodes with different values print alike.
    /// </summary>
    public override string ToString() => GetType().FullName!;

    /// <summary>
    /// Empty still has a real node type, PhilosophersStone, so NodeType alone cannot tell it from a
    /// filled node of that type.
    /// </summary>
    public static readonly AppKabbalahNode Empty = new(
        ZedozKabbalahNodeType.PhilosophersStone,
        Color.Black,
        Color.White,
        Color.White,
        AppSprite.Empty,
        AppSprite.Empty,
        AppAudio.Empty,
        AppMono<ImpulseFx>.Empty
    );
}
