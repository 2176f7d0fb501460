namespace Vexar.Core.Map;

/// <summary>Applies a growing list of dye changes to the authored colours of a prop.</summary>
public sealed class PropDyeHandler : IPropDyeHandler
{
    private readonly ZazInstanceBlock[] _subjects;

    public PropDyeHandler(ZazInstanceBlock[] subjects)
    {
        _subjects = subjects;
        if (subjects is [.., var last])
            (BaseR, BaseG, BaseB, BaseA) = (
                last.RuntimeDyeRColor,
                last.RuntimeDyeGColor,
                last.RuntimeDyeBColor,
                last.RuntimeDyeAColor
            );
        (R, G, B, A) = (BaseR, BaseG, BaseB, BaseA);
    }

    /// <summary>The authored colour of each channel: the last subject's, or white without one.</summary>
    public Color BaseR { get; } = Color.White;
    public Color BaseG { get; } = Color.White;
    public Color BaseB { get; } = Color.White;
    public Color BaseA { get; } = Color.White;

    /// <summary>The colour of each channel with the changes made since the last reset.</summary>
    public Color R { get; private set; }
    public Color G { get; private set; }
    public Color B { get; private set; }
    public Color A { get; private set; }

    public void Reset()
    {
        (R, G, B, A) = (BaseR, BaseG, BaseB, BaseA);
        Push();
    }

    public void Change(DyeChange c) => Change([c]);

    public void Change(IEnumerable<DyeChange> c)
    {
        foreach (var change in c)
            (R, G, B, A) = (
                change.ApplyToRDyeChannel ? Apply(change, R) : R,
                change.ApplyToGDyeChannel ? Apply(change, G) : G,
                change.ApplyToBDyeChannel ? Apply(change, B) : B,
                change.ApplyToADyeChannel ? Apply(change, A) : A
            );
        Push();
    }

    private static Color Apply(DyeChange change, Color color) =>
        change.Mode switch
        {
            DyeColorMode.Add => color + change.Color * change.Scale,
            DyeColorMode.Mult => color * change.Color * change.Scale,
            DyeColorMode.Override => Color.Mix(color, change.Color, change.Scale),
            _ => Unhandled.Case(nameof(PropDyeHandler), change.Mode, color),
        };

    private void Push()
    {
        foreach (var subject in _subjects)
        {
            subject.DyeRColorLerp.Set(R);
            subject.DyeGColorLerp.Set(G);
            subject.DyeBColorLerp.Set(B);
            subject.DyeAColorLerp.Set(A);
        }
    }
}
