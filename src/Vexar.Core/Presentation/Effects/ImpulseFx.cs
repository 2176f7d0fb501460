namespace Vexar.Core.Presentation;

/// <summary>An effect that plays once, and ends by itself when all its components are done.</summary>
public sealed class ImpulseFx : FxChassis<ImpulseFx.Model>, IImpulseFxKind
{
    protected override void OnSet()
    {
        RefreshForTarget(M.Tref, M.ScalingMode, M.Scale);
        RefreshForStyle(M.Style);
    }

    protected override void OnLateStep()
    {
        if (NoM)
            return;
        if (M.Tref.IsValid)
            RefreshForTarget(M.Tref, M.ScalingMode, M.Scale);
        if (WasJustCreated)
            FinishFirstFrame();
        else if (AreComponentsDone)
            CleanUp();
    }

    /// <summary>Where a one-shot effect plays, in which colours and how large.</summary>
    public readonly record struct Model(
        ITref Tref,
        HexStyle Style,
        ScalingMode ScalingMode = ScalingMode.Multiply,
        float Scale = 1
    );
}
