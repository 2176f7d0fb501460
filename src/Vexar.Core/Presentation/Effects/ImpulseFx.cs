/*
 * Plays a one-shot effect from its model: Set places it, styles it and starts its components, then
 * OnLateStep keeps it on its target and cleans it up once they are done. Stop and StopImmediate
 * only tell the components to stop; the cleaning up is still left to OnLateStep.
 */
namespace Vexar.Core.Presentation;

/// <summary>An effect that plays once, and ends by itself when all its components are done.</summary>
[UniversalEditorIcon(EditorIcon.FxImpulse, false)]
public class ImpulseFx : FxChassis<ImpulseFx.Model>, IImpulseFxKind
{
    public override void Set(Model m, FxSpace space, FxSessionId sessionId, Action onCleanedUp)
    {
        // Comes first because the steps below read M.
        base.Set(m, space, sessionId, onCleanedUp);
        WasJustCreated = true;
        RefreshForTarget();
        KeepDebugColors(M.Style);
        RefreshStyleMatchers(M.Style);
        PlayComponents(space);
    }

    public override void Stop()
    {
        if (HasM)
            StopComponents(immediately: false);
    }

    public override void StopImmediate()
    {
        if (HasM)
            StopComponents(immediately: true);
    }

    public override void Bake()
    {
        _t ??= Transform;
        base.Bake();
    }

    private void RefreshForTarget()
    {
        PlaceAt(M.Tref);
        RefreshTargetMatchers(M.Tref, M.ScalingMode, M.Scale);
    }

    protected override void OnLateStep()
    {
        if (NoM)
            return;
        // Once the target is no longer valid, the effect stays where it was last placed and plays
        // on.
        if (M.Tref.IsValid)
            RefreshForTarget();
        // The first late step after Set refreshes the components instead of asking whether they
        // are done, so clean-up comes on the second at the earliest.
        if (WasJustCreated)
        {
            RefreshComponentsForFirstFrame();
            WasJustCreated = false;
        }
        else if (AreComponentsDone())
            CleanUp();
    }

    /// <summary>Where a one-shot effect plays, in which colours and how large.</summary>
    public readonly record struct Model(
        ITref Tref,
        HexStyle Style,
        ScalingMode ScalingMode = ScalingMode.Multiply,
        float Scale = 1
    );

    /// <summary>A template whose root plays a one-shot effect.</summary>
    public sealed class AssetReference(string? key) : ComponentReference<ImpulseFx>(key)
    {
        public static implicit operator AssetReference(string key) => new(key);
    }
}
