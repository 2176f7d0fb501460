/*
 * Keeps a picture on one point of a live aim. TexCrosshairModel chooses the picture, its scale,
 * the aim's point and how that point is snapped to the board. SpriteCrosshairMono takes a
 * reference to the sprite in Set and places the marker straight away, then OnStep places it again
 * each frame so that it follows the aim. The sprite reference is owned here, and is disposed when
 * another model is set or in DisposeM.
 */
namespace Vexar.Core.Encounter;

/// <summary>A picture at one point of an aim.</summary>
public record struct TexCrosshairModel(
    AssetId<Sprite> SpriteId,
    float Scale,
    TexCrosshairModel.RootPosMode Root,
    PosModifier PosMod
) : ICrosshairModel
{
    public static readonly TexCrosshairModel Default = new(
        MissingAssetId.Sprite,
        1,
        RootPosMode.AtAimOrigin,
        PosModifier.Floor
    );

    public enum RootPosMode
    {
        AtAimOrigin,
        AtAimTo,
        AtAimInput,
    }
}

/// <summary>Draws a <see cref="TexCrosshairModel"/>, breathing slowly.</summary>
public sealed class SpriteCrosshairMono : MControllerBehaviour<SpriteCrosshairMono.Model>
{
    [ResolveStatic]
    private readonly IAssetRepo _assetRepo = null!;

    // Made with the marker's other services, though it reads neither: the resolver fills them, so only the compiler
    // calls them unused.
#pragma warning disable CS0414
    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly IDeliveryFactory _deliveryFactory = null!;
#pragma warning restore CS0414

    [ResolveStatic]
    private readonly IEncounterClock _encounterClock = null!;

    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    /// <summary>What carries the marker: it is moved to the aim's point and breathes there.</summary>
    internal Transform _rootT = null!;

    internal SpriteRenderer _renderer = null!;

    private IAssetRef<Sprite>? _sprite;

    public override void Set(Model m)
    {
        base.Set(m);
        // Released before the field is overwritten, as the old reference could not be reached
        // afterwards.
        _sprite?.Dispose();
        _sprite = m.Crosshair.SpriteId.IsValid ? _assetRepo.Sprites.ByRef.Get(m.Crosshair.SpriteId) : null;
        // The renderer gets its picture only through this callback, when the reference reports
        // one.
        _sprite?.RegisterValidChange(picture => _renderer.Sprite = picture);
        _renderer.Color = m.Style.GetColor(StyleColorSource.Bright);
        RefreshForTarget();
    }

    protected override void DisposeM()
    {
        _sprite?.Dispose();
        // Cleared so that a later Set does not dispose the same reference a second time.
        _sprite = null;
        base.DisposeM();
    }

    protected override void OnStep()
    {
        base.OnStep();
        if (HasM)
            RefreshForTarget();
    }

    private void RefreshForTarget()
    {
        var root = M.Crosshair.Root switch
        {
            TexCrosshairModel.RootPosMode.AtAimOrigin => M.Aim.OriginT,
            TexCrosshairModel.RootPosMode.AtAimTo => M.Aim.TargetT,
            TexCrosshairModel.RootPosMode.AtAimInput => M.Aim.RaycastT,
            var other => Unresolved(other),
        };
        var (board, point) = (_encounterWorld.BoardSpace, root.Position);
        // RoundToBs snaps the point but puts its own height back, while RoundToBsFloor keeps the
        // height that Round gives. A modifier not listed leaves the point as it is.
        _rootT.Position = M.Crosshair.PosMod switch
        {
            PosModifier.RoundToBs => board.Round(point).WithHeight(point.Y),
            PosModifier.Floor => board.ToFloor(point),
            PosModifier.RoundToBsFloor => board.Round(point),
            _ => point,
        };
        // The sine moves the factor between 0.8 and 1, so a Scale of 2 breathes between 1.6 and 2.
        // One breath takes about 6.28 on the encounter clock.
        _rootT.LocalScale = new((0.9f + 0.1f * MathF.Sin(_encounterClock.ElapsedTime)) * M.Crosshair.Scale);
    }

    // A mode that this marker does not know puts it on the cast's target.
    private ITref Unresolved(TexCrosshairModel.RootPosMode mode)
    {
        Log.Error($"{nameof(SpriteCrosshairMono)} failed to resolve {nameof(TexCrosshairModel.RootPosMode)} {mode}");
        return M.Context.ToTref;
    }

    public readonly record struct Model(
        TexCrosshairModel Crosshair,
        IAimHandler Aim,
        EncounterHitContext Context,
        HexStyle Style
    ) : IFlowModel;
}
