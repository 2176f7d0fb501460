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
        var start = (line.Start == LineCrosshairModel.StartPosMode.AtAimInput ? aim.RaycastT : aim.OriginT).Position;
        var span =
            line.End == LineCrosshairModel.EndPosMode.FollowAim
                ? GetAimDirection().Flat()
                : aim.TargetT.Position - start;
        _line.SetPoints([start + line.StartOffset, start + span.LimitedTo(line.MaxLength) + line.EndOffset]);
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
