namespace Vexar.Assets;

/// <summary>
/// Writes an effect as a sentence: <c>fx.Flash(1.5f).In(Hues.Ember).Burst(Mote.Flame, 12)</c>. In a one-shot effect a
/// count is given off at once; in a lasting one, every second. Sizes suit a target of scale 1, about half a body.
/// </summary>
public sealed partial class Effect
{
    private static readonly Material Painted = new(WorldShaders.Unlit, "effect");
    private static readonly Material Luminous = new(WorldShaders.Unlit, "effect glow") { State = RenderState.Additive };

    private readonly Transform _root;
    private readonly Transform _fitted;
    private readonly bool _lasts;
    private Color? _color;
    private StyleColorSource _source = StyleColorSource.Bright;
    private float _height;
    private float _delay;
    private bool _isUpright;
    private ParticleEmitter? _latest;

    internal Effect(Transform root, bool lasts)
    {
        (_root, _lasts) = (root, lasts);
        _fitted = root.Child<TransformScaleMatcher>("fit").Transform.Child<SpaceScaleFxComponent>("space").Transform;
    }

    /// <summary>Gives what follows a colour of its own. Until then it takes the bright one of the effect's style.</summary>
    public Effect In(Color color) => Change(() => _color = color);

    /// <summary>Gives what follows a colour of the effect's style.</summary>
    public Effect In(StyleColorSource source) => Change(() => (_color, _source) = (null, source));

    /// <summary>Puts what follows above the target, or below it.</summary>
    public Effect At(float height) => Change(() => _height = height);

    /// <summary>Delays what follows. Something earlier must last until then, or a one-shot effect ends first.</summary>
    public Effect After(float seconds) => Change(() => _delay = seconds);

    /// <summary>Keeps what follows in the plane of the screen, as the interface needs.</summary>
    public Effect Upright() => Change(() => _isUpright = true);

    /// <summary>Adjusts the emitter of the word before.</summary>
    public Effect But(Action<ParticleEmitter> adjust) => Change(() => adjust(_latest!));

    /// <summary>A ribbon left behind a moving effect.</summary>
    public Effect Trail(float width = 0.6f, float seconds = 0.25f)
    {
        var trail = _root.Child<TrailRenderer>("trail");
        (trail.SharedMaterial, trail.WidthMultiplier, trail.Lifetime) = (Soft(Painted), width, seconds);
        trail.Add<TrailFxComponent>().Add<TrailTargetMatcher>();
        if (_color is { } color)
            trail.StartColor = trail.EndColor = color;
        else
            trail.Add<TrailStylable>();
        return this;
    }

    /// <summary>A trembling ray over the target's length, for lasting effects in the world.</summary>
    public Effect Beam(float width)
    {
        var line = _root.Child<LineRenderer>("beam");
        (line.SharedMaterial, line.StartWidth, line.EndWidth) = (Soft(_color is null ? Painted : Luminous), 0, 0);
        line.WidthCurve = Curve.Eased((0, 0.2f), (0.08f, 1), (0.94f, 1), (1, 0));
        line.Add<LineShapeTargetMatcher>().LineSteps = 32;
        var shudder = line.Add<LineShudderFxComponent>();
        (shudder._baseWidth, shudder._shudderAmount) = (width, width / 5);
        (shudder._playFadeTime, shudder._stopFadeTime) = (0.1f, 0.2f);
        if (_color is { } color)
            line.StartColor = line.EndColor = color;
        else
            line.Add<LineStylable>();
        return this;
    }

    /// <summary>A crackling arc over the target's length: a shared line that the shake bends most in its middle.</summary>
    public Effect Arc(float width, int points = 16)
    {
        var line = _root.Child<LineRenderer>("arc");
        (line.SharedMaterial, line.StartWidth, line.EndWidth) = (Soft(_color is null ? Painted : Luminous), 1, 1);
        line.Add<SharedLineRefBehaviour>()
            .Author([.. Enumerable.Range(0, points).Select(i => new Vector3(0, 0, i / (points - 1f)))]);
        line.Add<SharedLineShapeTargetMatcher>();
        var bend = Curve.Eased((0, 0), (0.5f, width * 2), (1, 0));
        var shake = line.Add<SharedLineAnimator>();
        (shake._baseXPosShake, shake._baseYPosShake, shake._animXPosShake, shake._animYPosShake) = (
            bend,
            bend,
            bend,
            bend
        );
        line.Add<SharedLineToLineRenderer>();
        var crackle = line.Add<SharedLineFxComponent>();
        (crackle._baseWidth, crackle._shudderAmount) = (width, width / 4);
        (crackle._playFadeTime, crackle._stopFadeTime) = (0.1f, 0.2f);
        if (_color is { } color)
            line.StartColor = line.EndColor = color;
        else
            line.Add<LineStylable>();
        return this;
    }

    private static Material Soft(Material material)
    {
        var soft = material.Copy();
        soft.SetFloat("_SideFade", 0.7f);
        return soft;
    }

    private Effect Change(Action change)
    {
        change();
        return this;
    }

    private Effect Layer(Sprite mote, int count, Action<ParticleEmitter> move, Transform? parent = null)
    {
        var layer = (parent ?? _fitted).Child(mote.Name).At(0, _height, 0);
        var emitter = _latest = layer
            .SceneObject.AddParticles(mote == Mote.Glow ? Luminous : Painted, mote)
            .FadingOut();
        if (_lasts)
            emitter.Stream(count);
        else
            emitter.Burst(count, _delay);
        move(emitter);
        layer.Add<ParticleFxComponent>();
        if (_color is { } color)
            emitter.Colored(color);
        else
            layer.Add<ParticleStylable>()._colorSource = _source;
        return this;
    }
}
