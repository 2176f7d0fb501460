/*
 * Keeps two lists for a pin: the props, and the pool loans to give back. SpawnProp borrows a prop
 * and finishes it in a callback, while the other ways in take a prop that is already there; both
 * end in Register, which seats the prop on the home tile, dims it, measures all the props again
 * and raises OnPropAdded. The pin's owner calls the RefreshAll methods when its tile or range
 * changes, and Clear when the pin ends. The dummy library takes the same calls and does nothing.
 */
namespace Vexar.Core.Map;

/// <summary>
/// The props of one pin. It seats them on the pin's tile, dims them while the player is out of reach, and gives every
/// pooled instance back when the pin ends.
/// </summary>
public sealed class PinPropLibrary(IPools pools, IPinChassis chassis) : IPinPropLibrary
{
    private const float DefaultHeight = 1.5f;
    private static readonly PowLerp SpawnLerp = new(0.3f, 0.7f);

    private CancelBundle _cancels = new();
    /// <summary>
    /// Kept apart from the props, since a loan may still have no prop and a prop given to
    /// RegisterProp brings no loan.
    /// </summary>
    private readonly List<AssetPoolRef> _propIds = [];
    private readonly List<SpawnedProp> _props = [];
    private Bounds _bounds;

    public float Highest { get; private set; } = DefaultHeight;
    public Vector3 Centre { get; private set; } = new(0, DefaultHeight, 0);
    public Bounds Bounds => _bounds;
    public bool IsBusyInTransition => _props.Any(spawned => spawned.Prop.PropAnim.IsBusyInTransition);
    public SubEvent<IProp> OnPropAdded { get; } = new();

    public bool Has(string propLabel) => _props.Any(spawned => spawned.Prop.Labels.Has(propLabel));

    public IEnumerable<IProp> GetAll() => _props.Select(spawned => spawned.Prop);

    /// <summary>
    /// The query runs on the live list when it is enumerated, so a caller that adds props while
    /// going through it should copy it first.
    /// </summary>
    public IEnumerable<IProp> Get(string propLabel) => GetAll().Where(prop => prop.Labels.Has(propLabel));

    public IEnumerable<IProp> Get(IEnumerable<string> propLabels) => propLabels.SelectMany(Get);

    public void RegisterProp(IProp prop) => Register(prop, default);

    public void RegisterPropAndPoolId(IProp prop, AssetPoolRef id)
    {
        // A pin that has ended will not be cleared again for this loan, so it is returned here and
        // the prop is not listed.
        if (!chassis.IsValid)
        {
            id.TryReturn();
            return;
        }
        _propIds.Add(id);
        Register(prop, default);
    }

    public void RegisterPoolRefForCleanUp(AssetPoolRef id) => _propIds.Add(id);

    public void SpawnProp(EnvPropSpawn spawn, IEnumerable<string> labels, Random rand)
    {
        if (chassis.Transform.IsNoneOut(out var parent))
        {
            Log.Error($"{chassis} {nameof(PinPropLibrary)} could not spawn @ chassis because Transform is none");
            return;
        }
        if (spawn.PropVariationIds is [])
        {
            Log.Error("cannot get random item from empty list");
            return;
        }
        var variation = spawn.PropVariationIds.Random();
        // The answer may come later, so the labels are read now rather than from a sequence that
        // could have changed by then.
        string[] labelList = [.. labels];
        var loan = pools.GetForScene(variation, parent, OnResponse);
        // Noted without waiting for the answer, so that Clear also gives back a loan that is still
        // pending.
        _propIds.Add(loan.Ref);

        void OnResponse(PoolResponse<EnvPropAnatomy> response)
        {
            if (!response.HasFabOut(out var prop, out var e))
            {
                Log.Error($"{nameof(PinPropLibrary)}::SpawnProp failed to get from pool poolE: {e}");
                response.Fp.Dispose();
                return;
            }
            // The order of the draws decides what a seeded Random gives: three for position, four
            // for rotation, one for uniform scale and three for scale by axis.
            var jitter = Jitter(spawn.PosVariationByAxis, rand);
            // Draw with a width of 0 adds nothing but still takes a number from rand; without it
            // the later draws would shift for the same seed.
            var rotation = spawn.BaseRot + new Vector3(Draw(rand, 0)) + Jitter(spawn.RotVariationByAxis, rand);
            // One number for all three axes, added to the base scale and not multiplied with it.
            var uniform = Draw(rand, spawn.ScaleVariationUniform);
            var scale = spawn.BaseScale + new Vector3(uniform) + Jitter(spawn.ScaleVariationByAxis, rand);
            prop.Transform.LocalPosition = spawn.BasePos + jitter;
            prop.Transform.LocalRotation = Quaternion.FromEuler(rotation);
            prop.Transform.LocalScale = scale;
            prop.Context = new(chassis);
            prop.Labels.Add(labelList);
            // Seats the prop before the fade-in, which copies its world position into the zaz
            // blocks. Register seats it once more, from the same base turn.
            if (chassis.HomeTile.HasValOut(out var tile))
                RefreshPropForHomeTile(new(prop, new(spawn), spawn.BaseRot), tile);
            prop.ForeachZaz(zaz =>
            {
                if (zaz is null)
                    Log.Error($"{nameof(PinPropLibrary)}::SpawnProp @ {chassis.DebugName} null zaz @ {prop.Name}");
                FadeIn(zaz, prop.Transform.Position, prop.PropScale.Val);
            });
            Register(prop, new(spawn));
        }
    }

    /// <summary>Gives every loan back and forgets the props, so that a reused pin starts bare.</summary>
    public void Clear()
    {
        _propIds.ConsumeAndClear();
        _cancels.Clear();
        _props.Clear();
    }

    public void RecalculateBounds()
    {
        if (_props.Count == 0)
        {
            (Highest, Centre) = (DefaultHeight, new(0, DefaultHeight, 0));
            return;
        }
        (Highest, _bounds) = (float.MinValue, new(Vector3.Zero, Vector3.Zero));
        var centres = Vector3.Zero;
        // Highest starts at the lowest float, so the first prop sets it. The bounds start as a
        // point at the origin, so they take in the origin whatever the props are.
        foreach (var spawned in _props)
        {
            var scale = spawned.Prop.PropScale;
            Highest = MathF.Max(Highest, scale.Height);
            _bounds = _bounds.Including(scale.Bounds);
            centres += scale.Bounds.Center;
        }
        // The plain mean of the centres, whatever the props' sizes: centres at heights 1 and 3
        // give 2.
        Centre = centres / _props.Count;
    }

    public void RefreshAllForHomeTile(DozurTile homeTile)
    {
        foreach (var spawned in _props)
            if (spawned.Prop.T.HasValOut(out var t) && t.Exists())
                RefreshPropForHomeTile(spawned, homeTile);
    }

    public void RefreshAllForNoHomeTile()
    {
        // Puts each prop that still exists at its parent's origin, unturned. The base turn stays
        // in the record for the next home tile.
        foreach (var spawned in _props)
            if (spawned.Prop.T.HasValOut(out var t) && t.Exists())
                (t.LocalPosition, t.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
    }

    public void RefreshAllForIsInRange(bool isInRange)
    {
        foreach (var spawned in _props)
            Dim(spawned.Prop, isInRange, AnimProtocol.Do);
    }

    /// <summary>A prop stands on the ground; the zaz blocks' own world data drives its fade-in.</summary>
    internal static void FadeIn(ZazInstanceBlock? zaz, Vector3 position, Vector3 scale)
    {
        if (zaz is null)
            return;
        zaz.SetWsRootPos(position);
        zaz.SetWsScale(scale);
        // Set to 0 without an animation, before the spawn value runs from 0 to 1.
        zaz.MapUseAutoRangeLerp.Set(0, Option<ILerp>.None, AnimProtocol.Skip);
        zaz.AnimSpawnLerp.Set(0, 1, SpawnLerp.Some<ILerp>());
    }

    /// <summary>
    /// The value is 0 within range and 1 outside it; null blocks are passed over.
    /// </summary>
    private static void Dim(IProp prop, bool isInRange, AnimProtocol p) =>
        prop.ForeachZaz(zaz => zaz?.MapIsOutOfRangeLerp.Set(isInRange ? 0 : 1, Timing.ShortEase.Some<ILerp>(), p));

    private void Register(IProp prop, Option<EnvPropSpawn> source)
    {
        // A prop placed by a rule keeps the turn that it was given, where a spawn record would give its own.
        var turn =
            source.HasValOut(out var record) ? record.BaseRot
            : prop.T.HasValOut(out var t) ? t.LocalEuler
            : Vector3.Zero;
        var spawned = new SpawnedProp(prop, source, turn);
        _props.Add(spawned);
        if (chassis.HomeTile.HasValOut(out var tile))
            RefreshPropForHomeTile(spawned, tile);

        // A pin made out of reach has already had its only change of range, so the prop takes the present state.
        Dim(prop, chassis.IsInRange, AnimProtocol.Skip);
        // Comes after the prop is listed and before the event, so that a listener reads a height
        // and centre that count the new prop.
        RecalculateBounds();
        OnPropAdded.Invoke(prop);
    }

    private static void RefreshPropForHomeTile(SpawnedProp spawned, DozurTile tile)
    {
        // A prop without a spawn record takes its surface mode and influences from the empty
        // record.
        var (prop, spawn) = (spawned.Prop, spawned.Source.ValOr(EnvPropSpawn.Empty));
        if (prop.T.IsNoneOut(out var t) || !t.Exists())
            return;
        var (p, centre, size) = (t.Position, tile.Transform.Position, tile.ScaleInEngineMeters);
        // The place on the tile as a fraction from 0 to 1, with the centre at 0.5. On a tile of
        // size 100, a prop 25 beyond the centre gives 0.75, and one 60 beyond it gives 1.1, which
        // is clamped to 1.
        var u = Math.Clamp(0.5f + (p.X - centre.X) / size, 0, 1);
        var v = Math.Clamp(0.5f + (p.Z - centre.Z) / size, 0, 1);
        var built = tile.Built;
        float h;
        switch (spawn.SurfaceMode)
        {
            case EnvSurfaceMode.Terrain:
                h = built.Height.QueryAsSurface(u, v);
                break;
            case EnvSurfaceMode.Water:
                h = built.WaterHeight.QueryAsSurface(u, v);
                break;
            // An unknown mode is logged and treated as a surface at height 0, so the prop is still
            // placed and turned.
            default:
                Log.Error(
                    nameof(PinPropLibrary)
                        + "::RefreshPropForHomeTile could not handle spawn '"
                        + spawn.KestrumName
                        + "' "
                        + string.Format("{0} '{1}'", nameof(EnvSurfaceMode), spawn.SurfaceMode)
                );
                h = 0;
                break;
        }
        // Only the height changes. An influence of 1 puts the prop on the surface and 0 puts it at
        // height 0; a surface at 8 with an influence of 0.5 gives 4.
        t.Position = new(p.X, h * spawn.SurfaceHeightInfluence, p.Z);
        var normal = built.Height.QueryNormalAsSurface(u, v);
        var w = Math.Clamp(spawn.SurfaceNormalInfluence, 0, 1);
        // Leans the prop from upright towards the surface normal: a weight of 0 gives no tilt, and
        // 1 gives the normal itself.
        var tilt = Quaternion.Between(Vector3.Up, Vector3.Up + (normal - Vector3.Up) * w);
        // Starts from the stored base turn and not from the present rotation, so that repeated
        // refreshes do not add tilt upon tilt.
        t.LocalRotation = Quaternion.FromEuler(spawned.BaseTurn + tilt.Euler);
    }

    /// <summary>
    /// Spreads evenly about 0 in a hundred steps. Next gives 0 to 99, so a width of 2 runs from -1
    /// to 0.98 and never quite reaches 1.
    /// </summary>
    private static float Draw(Random rand, float width) => -width / 2 + width * rand.Next(0, 100) / 100f;

    private static Vector3 Jitter(Vector3 widths, Random rand) =>
        new(Draw(rand, widths.X), Draw(rand, widths.Y), Draw(rand, widths.Z));

    /// <param name="BaseTurn">The spawn record's base turn, or the turn a prop had when it was registered.</param>
    private readonly record struct SpawnedProp(IProp Prop, Option<EnvPropSpawn> Source, Vector3 BaseTurn);
}

/// <summary>The prop library of a pin that has none: it holds nothing and takes nothing.</summary>
public sealed class DummyPinPropLibrary : IPinPropLibrary
{
    public static readonly DummyPinPropLibrary Empty = new();

    private DummyPinPropLibrary() { }

    /// <summary>
    /// Answers 0, where a PinPropLibrary without props keeps its default height of 1.5.
    /// </summary>
    public float Highest => 0;
    public Vector3 Centre => Vector3.Zero;
    public Bounds Bounds => default;
    public bool IsBusyInTransition => false;

    // Shared by all that have none, and never raised: each listener is handed an event of its own, which goes when the
    // listener does, rather than one that would hold every listener that was never let go, and the game behind it.
    public SubEvent<IProp> OnPropAdded => new();

    public bool Has(string propLabel) => false;

    public IEnumerable<IProp> GetAll() => [];

    public IEnumerable<IProp> Get(string propLabel) => [];

    public IEnumerable<IProp> Get(IEnumerable<string> propLabels) => [];

    public void RegisterProp(IProp prop) { }

    public void RegisterProp(AssetPoolRef id) { }

    public void RegisterGoForCleanUp(SceneObject sceneObject) { }

    /// <summary>
    /// The id is neither kept nor returned to its pool, so giving it back remains with the caller.
    /// </summary>
    public void RegisterPropAndPoolId(IProp prop, AssetPoolRef id) { }

    public void RegisterPoolRefForCleanUp(AssetPoolRef id) { }

    public void SpawnProp(EnvPropSpawn spawn, IEnumerable<string> labels, Random rand) { }
}
