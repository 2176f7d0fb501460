namespace Vexar.Core.Map;

/// <summary>Applies a growing list of dye changes to the authored colours of a prop.</summary>
public sealed class PropDyeHandler : IPropDyeHandler
{
    private readonly ZazInstanceBlock[] _subjects;
    private readonly (Color R, Color G, Color B, Color A) _base = (Color.White, Color.White, Color.White, Color.White);
    private (Color R, Color G, Color B, Color A) _current;

    public PropDyeHandler(ZazInstanceBlock[] subjects)
    {
        _subjects = subjects;
        if (subjects is [.., var last])
            _base = (last.RuntimeDyeRColor, last.RuntimeDyeGColor, last.RuntimeDyeBColor, last.RuntimeDyeAColor);
        _current = _base;
    }

    public void Reset()
    {
        _current = _base;
        Push();
    }

    public void Change(DyeChange c) => Change([c]);

    public void Change(IEnumerable<DyeChange> c)
    {
        foreach (var change in c)
            _current = (
                change.ApplyToRDyeChannel ? Apply(change, _current.R) : _current.R,
                change.ApplyToGDyeChannel ? Apply(change, _current.G) : _current.G,
                change.ApplyToBDyeChannel ? Apply(change, _current.B) : _current.B,
                change.ApplyToADyeChannel ? Apply(change, _current.A) : _current.A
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
            subject.DyeRColorLerp.Set(_current.R);
            subject.DyeGColorLerp.Set(_current.G);
            subject.DyeBColorLerp.Set(_current.B);
            subject.DyeAColorLerp.Set(_current.A);
        }
    }
}
