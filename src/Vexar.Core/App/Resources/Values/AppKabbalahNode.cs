namespace Vexar.Core.App;

/// <summary>The look and sound of one node of the Zedoz dial.</summary>
public record struct AppKabbalahNode(
    ZedozKabbalahNodeType NodeType,
    Color Color,
    Color TextColor,
    Color LineColor,
    AppSprite Icon,
    AppSprite IconWithPadding,
    AppAudio DialSound,
    AppMono<ImpulseFx> DialFxi
)
{
    public override string ToString() => GetType().FullName!;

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
