namespace Vexar.Core.Map;

/// <summary>Applies a growing list of dye changes to the authored colours of a prop.</summary>
public sealed class PropDyeHandler : IPropDyeHandler
{
    private readonly ZazInstanceBlock[] _subjects;
    private readonly List<DyeChange> _changes = [];

    /// <param name="debugName">The prop's name, for the log.</param>
    /// <param name="dyeRColorId">Kept for inspection: the colours reach the shader through the subjects' lerps.</param>
    public PropDyeHandler(
        string debugName,
        int dyeRColorId,
        int dyeGColorId,
        int dyeBColorId,
        int dyeAColorId,
        ZazInstanceBlock[] subjects
    )
    {
        (DebugName, _subjects) = (debugName, subjects);
        (DyeRColorId, DyeGColorId, DyeBColorId, DyeAColorId) = (dyeRColorId, dyeGColorId, dyeBColorId, dyeAColorId);
        if (subjects is [.., var last])
            (BaseR, BaseG, BaseB, BaseA) = (
                last.RuntimeDyeRColor,
                last.RuntimeDyeGColor,
                last.RuntimeDyeBColor,
                last.RuntimeDyeAColor
            );
        (R, G, B, A) = (BaseR, BaseG, BaseB, BaseA);
    }

    public string DebugName { get; }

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

    public int DyeRColorId { get; }
    public int DyeGColorId { get; }
    public int DyeBColorId { get; }
    public int DyeAColorId { get; }

    public void Reset()
    {
        // A set at once reaches the renderer's block by itself; rewriting the block from the authored values would
        // also undo whatever else is gliding on it, such as a spawn's fade.
        _changes.Clear();
        Recalculate();
    }

    public void Change(DyeChange c)
    {
        _changes.Add(c);
        Recalculate();
    }

    public void Change(IEnumerable<DyeChange> c)
    {
        _changes.AddRange(c);
        Recalculate();
    }

    /// <summary>As the sequence form: a list of changes read from content is applied whatever its shape.</summary>
    public void Change(DyeChange[] c) => Change((IEnumerable<DyeChange>)c);

    private static Color Apply(DyeChange change, Color color) =>
        change.Mode switch
        {
            DyeColorMode.Add => color + change.Color * change.Scale,
            DyeColorMode.Mult => color * change.Color * change.Scale,
            DyeColorMode.Override => Color.Mix(color, change.Color, change.Scale),
            _ => Unhandled.Case(nameof(PropDyeHandler), change.Mode, color, quoted: false, "ApplyChangeToColors"),
        };

    // From the base each time, so the colours are always the base with every change in order.
    private void Recalculate()
    {
        (R, G, B, A) = (BaseR, BaseG, BaseB, BaseA);
        foreach (var change in _changes)
            (R, G, B, A) = (
                change.ApplyToRDyeChannel ? Apply(change, R) : R,
                change.ApplyToGDyeChannel ? Apply(change, G) : G,
                change.ApplyToBDyeChannel ? Apply(change, B) : B,
                change.ApplyToADyeChannel ? Apply(change, A) : A
            );

        foreach (var subject in _subjects)
        {
            subject.DyeRColorLerp.Set(R);
            subject.DyeGColorLerp.Set(G);
            subject.DyeBColorLerp.Set(B);
            subject.DyeAColorLerp.Set(A);
        }
    }
}
