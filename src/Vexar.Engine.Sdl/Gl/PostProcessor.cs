/*
 * Draws bloom, depth of field and colour changes over a finished picture, in place. Apply copies
 * the picture first, because the last pass draws into it and so must read from something else.
 * Blur shrinks that copy and softens it by turns sideways and upwards, and the compose pass joins
 * the copy with the blurred textures. The materials keep their values between calls, so whatever a
 * pass reads is set before Run draws it.
 */
namespace Vexar.Engine.Sdl;

/// <summary>Applies bloom, depth of field and colour adjustments. All blurring is done at a quarter of the size.</summary>
internal sealed class PostProcessor(GlDevice device)
{
    private const int Shrink = 4;
    /// <summary>
    /// Rounds before SkippedIterations is taken off: skipping 1 leaves 3, and skipping 4 or more
    /// still leaves 1.
    /// </summary>
    private const int BloomRounds = 4;

    private readonly Material _shrink = Pass("shrink.glsl");
    private readonly Material _blur = Pass("blur.glsl");
    private readonly Material _compose = Pass("compose.glsl");
    private Targets? _targets;

    public void Apply(PostProfile profile, Camera camera, RenderTexture picture)
    {
        // Absent and inactive effects both become null here, so the code below tests only for
        // null.
        var bloom = profile.Bloom is { IsActive: true } ? profile.Bloom : null;
        var focus = profile.DepthOfField is { IsActive: true } && !camera.IsOrthographic ? profile.DepthOfField : null;
        var colors = profile.ColorAdjustments is { IsActive: true } ? profile.ColorAdjustments : null;
        if (bloom is null && focus is null && colors is null)
            return;

        var targets = TargetsFor(picture);
        // Must come before the blurs, which read the copy. Depth is copied only for depth of
        // field, the one effect that reads it.
        device.Open(picture).CopyTo(device.Open(targets.Copy), withDepth: focus is not null);
        _compose.MainTexture = targets.Copy;
        _compose.Keywords.Set("BLOOM", bloom is not null);
        _compose.Keywords.Set("DEPTH_OF_FIELD", focus is not null);
        // No exposure gives 2^0 = 1, which changes nothing; 2.2 gives 2. Dividing by 2.2 makes
        // this the gain for values stored with a gamma of 2.2.
        _compose.SetFloat("_Brightness", MathF.Pow(2, (colors?.Exposure ?? 0) / 2.2f));
        _compose.SetFloat("_Contrast", 1 + (colors?.Contrast ?? 0) / 100);
        if (bloom is not null)
        {
            var rounds = Math.Max(1, BloomRounds - bloom.SkippedIterations);
            Blur(targets, targets.Glow, bloom.Threshold, rounds, bloom.HasHighQualityFiltering ? 1 : 1.5f);
            _compose.SetTexture("_Glow", targets.Glow);
            _compose.SetFloat("_GlowIntensity", bloom.Intensity);
        }
        if (focus is not null)
        {
            Blur(targets, targets.Soft, threshold: 0, rounds: 1, spread: 0.6f);
            _compose.SetTexture("_Soft", targets.Soft);
            _compose.SetTexture("_Depth", targets.Depth);
            _compose.SetVector(
                "_Lens",
                new Vector4(camera.NearPlane, camera.FarPlane, focus.FocusDistance, focus.FocalLength)
            );
        }
        Run(_compose, picture);
    }

    private static Material Pass(string file) =>
        new(new Shader(file, Shader.ReadSource(typeof(PostProcessor).Assembly, file)))
        {
            State = new RenderState(BlendMode.Opaque, WritesDepth: false, TestsDepth: false),
        };

    private void Blur(Targets targets, RenderTexture result, float threshold, int rounds, float spread)
    {
        _shrink.MainTexture = targets.Copy;
        _shrink.SetFloat("_Threshold", threshold);
        Run(_shrink, result);
        // Each round steps further: at spread 1.5 and width 480 the steps are 1.5/480, then 3/480.
        // A round goes through Scratch and back, so the outcome always ends in result. Both
        // effects share Scratch, so their blurs must run one after the other.
        for (var round = 1; round <= rounds; round++)
        {
            BlurAlong(new Vector2(round * spread / result.Width, 0), result, targets.Scratch);
            BlurAlong(new Vector2(0, round * spread / result.Height), targets.Scratch, result);
        }
    }

    private void BlurAlong(Vector2 step, RenderTexture from, RenderTexture to)
    {
        _blur.MainTexture = from;
        _blur.SetVector("_Step", step.AsVector4());
        Run(_blur, to);
    }

    private void Run(Material pass, RenderTexture target)
    {
        device.DrawInto(target);
        device.Cover(pass);
    }

    private Targets TargetsFor(RenderTexture picture)
    {
        if (_targets is not null && (_targets.Copy.Width, _targets.Copy.Height) == (picture.Width, picture.Height))
            return _targets;
        _targets?.Destroy();
        return _targets = new Targets(picture.Width, picture.Height);
    }

    private sealed class Targets
    {
        public Targets(int width, int height)
        {
            Copy = new RenderTexture(width, height) { SmoothsEdges = false };
            Depth = new DepthTexture(Copy);
            (Glow, Soft, Scratch) = (Small(), Small(), Small());

            // The floor of 1 matters for sides under 4 pixels, which the whole-number division
            // would turn into 0.
            RenderTexture Small() =>
                new(Math.Max(1, width / Shrink), Math.Max(1, height / Shrink)) { SmoothsEdges = false };
        }

        public RenderTexture Copy { get; }
        public DepthTexture Depth { get; }
        public RenderTexture Glow { get; }
        public RenderTexture Soft { get; }
        public RenderTexture Scratch { get; }

        public void Destroy()
        {
            foreach (var texture in new[] { Copy, Glow, Soft, Scratch })
                texture.DestroyNow();
        }
    }
}
