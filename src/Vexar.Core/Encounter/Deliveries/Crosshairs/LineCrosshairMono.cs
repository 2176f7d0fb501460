namespace Vexar.Core.Encounter;

/// <summary>A line from where a shot starts to where it will go.</summary>
public record struct LineCrosshairModel(
    LineCrosshairModel.StartPosMode Start,
    PosModifier StartPosMod,
    Vector3 StartOffset,
    LineCrosshairModel.EndPosMode End,
    PosModifier EndPosMod,
    Vector3 EndOffset,
    float MaxLength
) : ICrosshairModel
{
    public static readonly LineCrosshairModel Default = new(
        StartPosMode.AtAimOrigin,
        PosModifier.Floor,
        Vector3.Up,
        EndPosMode.FollowAim,
        PosModifier.Floor,
        Vector3.Up,
        3
    );

    public enum StartPosMode
    {
        AtAimOrigin,
        AtAimInput,
    }

    public enum EndPosMode
    {
        AtAimTo,
        FollowAim,
    }
}

/// <summary>Draws a <see cref="LineCrosshairModel"/> along a live aim.</summary>
public sealed class LineCrosshairMono : MControllerBehaviour<LineCrosshairMono.Model>
{
    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    // Made with the line's other services, though it reads neither: the resolver fills them, so only the compiler
    // calls them unused.
#pragma warning disable CS0414
    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly IDeliveryFactory _deliveryFactory = null!;
#pragma warning restore CS0414

    [BakeLocal]
    internal LineRenderer _line = null!;

    [BakeLocal]
    internal ComplexMaterialStylable _stylable = null!;

    public override void Set(Model m)
    {
        base.Set(m);
        _stylable.RefreshForStyle(m.Style);
        RefreshLine();
    }

    protected override void OnStep()
    {
        base.OnStep();
        if (HasM)
            RefreshLine();
    }

    private void RefreshLine()
    {
        var (line, aim) = (M.Crosshair, M.Aim);
        var start = line.Start switch
        {
            LineCrosshairModel.StartPosMode.AtAimOrigin => aim.OriginT.Position,
            LineCrosshairModel.StartPosMode.AtAimInput => aim.RaycastT.Position,
            var other => Unresolved(other),
        };
        var end = line.End switch
        {
            LineCrosshairModel.EndPosMode.AtAimTo => aim.TargetT.Position,
            LineCrosshairModel.EndPosMode.FollowAim => start + GetAimDirection().Flat(),
            var other => Unresolved(other),
        };
        _line.SetPoints([start + line.StartOffset, start + (end - start).LimitedTo(line.MaxLength) + line.EndOffset]);
    }

    // A mode that this line does not know puts its point at the origin, where the fault is plain to see.
    private static Vector3 Unresolved<TMode>(TMode mode)
        where TMode : struct, Enum
    {
        Log.Error($"{nameof(LineCrosshairMono)} failed to resolve {typeof(TMode).Name} {mode}");
        return Vector3.Zero;
    }

    private Vector3 GetAimDirection() =>
        _encounterWorld.Pawns.TryGet(M.Context.Sender, out var sender)
            ? sender.Anatomy.AimForward
            : M.Aim.TargetT.Position - M.Aim.OriginT.Position;

    public readonly record struct Model(
        LineCrosshairModel Crosshair,
        IAimHandler Aim,
        EncounterHitContext Context,
        HexStyle Style
    ) : IFlowModel;
}
