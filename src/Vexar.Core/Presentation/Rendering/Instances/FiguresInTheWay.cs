namespace Vexar.Core.Presentation;

/// <summary>
/// The figures that stand between a camera and what it looks at. Each fades out while it stands in the way, and back
/// in once it has stood aside for a while; a part that cannot fade is left out once the rest has faded.
/// </summary>
public sealed class FiguresInTheWay
{
    // Long enough that a figure which a circling camera passes behind does not blink back between two of its looks.
    public const float HoldTime = 0.5f;

    private readonly Dictionary<Transform, Figure> _figures = new(ReferenceEqualityComparer.Instance);
    private readonly List<Transform> _done = [];

    /// <summary>Whether the figure is fading out or faded.</summary>
    public bool IsAside(Transform figure) => _figures.TryGetValue(figure, out var held) && held.IsAside;

    /// <summary>The looks of every figure that stands aside or is on its way back.</summary>
    public IEnumerable<InstanceBlock> Faded => _figures.Values.SelectMany(figure => figure.Faded);

    /// <summary>The parts that could not fade and were left out, not yet shown again.</summary>
    public IEnumerable<Renderer> Hidden => _figures.Values.SelectMany(figure => figure.Bare);

    /// <summary>Tells that the figure stands in the way this frame.</summary>
    public void InTheWay(Transform figure)
    {
        if (!_figures.TryGetValue(figure, out var held))
            _figures[figure] = held = Figure.Of(figure);
        held.SeenAt = FrameTime.Now;
        if (held.IsAside)
            return;
        (held.IsAside, held.Since) = (true, FrameTime.Now);
        foreach (var block in held.Faded)
            if (!block.IsDestroyed)
                SightFade.Set(block, true);
    }

    /// <summary>Moves each figure's fade on, once a frame after the frame's looks.</summary>
    public void Step()
    {
        var now = FrameTime.Now;
        foreach (var (figure, held) in _figures)
        {
            if (figure.IsDestroyed)
            {
                _done.Add(figure);
                continue;
            }
            if (held.IsAside && now - held.SeenAt >= HoldTime)
            {
                (held.IsAside, held.Since) = (false, now);
                foreach (var block in held.Faded)
                    if (!block.IsDestroyed)
                        SightFade.Set(block, false);
                held.ShowBare();
            }
            else if (held.IsAside && now - held.Since >= SightFade.Time)
                held.HideBare();
            else if (!held.IsAside && now - held.Since >= SightFade.Time)
                _done.Add(figure);
        }
        foreach (var figure in _done)
            _figures.Remove(figure);
        _done.Clear();
    }

    /// <summary>Shows every figure whole again at once, as the view is given back.</summary>
    public void Clear()
    {
        foreach (var held in _figures.Values)
        {
            foreach (var block in held.Faded)
                if (!block.IsDestroyed)
                    SightFade.Restore(block);
            held.ShowBare();
        }
        _figures.Clear();
    }

    private sealed class Figure
    {
        public required InstanceBlock[] Faded { get; init; }

        /// <summary>The parts that this hid at once, having no looks to fade them by.</summary>
        public List<Renderer> Bare { get; } = [];

        public required Renderer[] Unfaded { get; init; }
        public bool IsAside;
        public float Since;
        public float SeenAt;

        public static Figure Of(Transform figure)
        {
            var faded = figure
                .SceneObject.GetAllInChildren<InstanceBlock>()
                .Where(block =>
                    block.Renderer is { IsDestroyed: false } drawn
                    && drawn.SharedMaterial?.Shader.HasProperty(SightFade.SightAlphaId) == true
                )
                .ToArray();
            var unfaded = figure
                .SceneObject.GetAllInChildren<Renderer>()
                .Where(part => !faded.Any(block => block.Renderer == part))
                .ToArray();
            return new() { Faded = faded, Unfaded = unfaded };
        }

        public void HideBare()
        {
            foreach (var part in Unfaded)
                if (!part.IsDestroyed && part.Enabled)
                {
                    part.Enabled = false;
                    Bare.Add(part);
                }
        }

        public void ShowBare()
        {
            foreach (var part in Bare)
                if (!part.IsDestroyed)
                    part.Enabled = true;
            Bare.Clear();
        }
    }
}
