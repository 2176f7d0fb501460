using static Vexar.Core.Encounter.SceneSteps;

namespace Vexar.Core.Scripts.EncounterFlowGraphNodes.Unique;

/// <summary>The body elemental breaks out of the kitchen's pot.</summary>
public sealed class WccKitchenUncagedEfgNode : SequenceEfgNode
{
    [ResolveStatic]
    private readonly ICoroutineMount _coroutineMount = null!;

    internal WccKitchenLevelRig _rig = null!;
    internal IntroEfgNode _intro = null!;

    private IPawnChassis _elementalPawn = null!;

    protected override Action<IFailableRequest>[] CompileSequence() =>
        [DoSeq_Init, DoSeq_ShowElementalShot, DoSeq_ElementalBreaksFree];

    protected override void DisposeSequence(Action<IFailableRequest>[] steps) => Release(_rig.ElementalVcam);

    private void DoSeq_Init(IFailableRequest r)
    {
        if (
            !TryResolve(
                this,
                _encounterWorld,
                CageBreak.ElementalLabel,
                AppConsts.BaddyLocalLabel,
                "DoSeq_Init",
                r,
                out var elemental
            )
        )
            return;
        _elementalPawn = elemental;
        _rig.ElementalLookAt.SetTargetPawn(elemental);
        r.Respond();
    }

    private void DoSeq_ShowElementalShot(IFailableRequest r)
    {
        CutTo(this, _rig.ElementalVcam);
        Wait(_coroutineMount, 0.5f, r);
    }

    private void DoSeq_ElementalBreaksFree(IFailableRequest r)
    {
        CageBreak.BreakFree(
            _rig.ElementBreakFreeFx,
            _rig.ElementCagedProps,
            _rig.ElementNotCagedProps,
            _elementalPawn,
            _intro,
            "Body Elemental"
        );
        Wait(_coroutineMount, 1, r);
    }
}

/// <summary>The air elemental breaks free.</summary>
public sealed class WccSubwayAirUncagedEfgNode : SequenceEfgNode
{
    [ResolveStatic]
    private readonly ICoroutineMount _coroutineMount = null!;

    internal WccSubwayAirLevelRig _rig = null!;
    internal IntroEfgNode _intro = null!;

    private IPawnChassis _elementalPawn = null!;

    protected override Action<IFailableRequest>[] CompileSequence() =>
        [DoSeq_Init, DoSeq_ShowElementalShot, DoSeq_ElementalBreaksFree];

    protected override void DisposeSequence(Action<IFailableRequest>[] steps) => Release(_rig.ElementalVcam);

    private void DoSeq_Init(IFailableRequest r)
    {
        if (
            !TryResolve(
                this,
                _encounterWorld,
                CageBreak.ElementalLabel,
                AppConsts.BaddyLocalLabel,
                "DoSeq_Init",
                r,
                out var elemental
            )
        )
            return;
        _elementalPawn = elemental;
        _rig.LookAtElemental.SetTargetPawn(elemental);
        r.Respond();
    }

    private void DoSeq_ShowElementalShot(IFailableRequest r)
    {
        CutTo(this, _rig.ElementalVcam);
        Wait(_coroutineMount, 0.5f, r);
    }

    private void DoSeq_ElementalBreaksFree(IFailableRequest r)
    {
        CageBreak.BreakFree(
            _rig.ElementBreakFreeFx,
            _rig.ElementCagedProps,
            _rig.ElementNotCagedProps,
            _elementalPawn,
            _intro,
            "Air Elemental"
        );
        Wait(_coroutineMount, 1, r);
    }
}

/// <summary>The earth elemental breaks free.</summary>
public sealed class WccSubwayEarthUncagedEfgNode : SequenceEfgNode
{
    [ResolveStatic]
    private readonly ICoroutineMount _coroutineMount = null!;

    internal WccSubwayEarthLevelRig _rig = null!;
    internal IntroEfgNode _intro = null!;

    private IPawnChassis _elementalPawn = null!;

    protected override Action<IFailableRequest>[] CompileSequence() =>
        [DoSeq_Init, DoSeq_ShowElementalShot, DoSeq_ElementalBreaksFree];

    protected override void DisposeSequence(Action<IFailableRequest>[] steps) => Release(_rig.ElementalVcam);

    private void DoSeq_Init(IFailableRequest r)
    {
        if (
            !TryResolve(
                this,
                _encounterWorld,
                CageBreak.ElementalLabel,
                AppConsts.BaddyLocalLabel,
                "DoSeq_Init",
                r,
                out var elemental
            )
        )
            return;
        _elementalPawn = elemental;
        _rig.LookAtElemental.SetTargetPawn(elemental);
        r.Respond();
    }

    private void DoSeq_ShowElementalShot(IFailableRequest r)
    {
        CutTo(this, _rig.ElementalVcam);
        Wait(_coroutineMount, 0.5f, r);
    }

    private void DoSeq_ElementalBreaksFree(IFailableRequest r)
    {
        CageBreak.BreakFree(
            _rig.ElementBreakFreeFx,
            _rig.ElementCagedProps,
            _rig.ElementNotCagedProps,
            _elementalPawn,
            _intro,
            "Earth Elemental"
        );
        Wait(_coroutineMount, 1, r);
    }
}

/// <summary>The fire elemental breaks free.</summary>
public sealed class WccSubwayFireUncagedEfgNode : SequenceEfgNode
{
    [ResolveStatic]
    private readonly ICoroutineMount _coroutineMount = null!;

    internal WccSubwayFireLevelRig _rig = null!;
    internal IntroEfgNode _intro = null!;

    private IPawnChassis _elementalPawn = null!;

    protected override Action<IFailableRequest>[] CompileSequence() =>
        [DoSeq_Init, DoSeq_ShowElementalShot, DoSeq_ElementalBreaksFree];

    protected override void DisposeSequence(Action<IFailableRequest>[] steps) => Release(_rig.ElementalVcam);

    private void DoSeq_Init(IFailableRequest r)
    {
        if (
            !TryResolve(
                this,
                _encounterWorld,
                CageBreak.ElementalLabel,
                AppConsts.BaddyLocalLabel,
                "DoSeq_Init",
                r,
                out var elemental
            )
        )
            return;
        _elementalPawn = elemental;
        _rig.LookAtElemental.SetTargetPawn(elemental);
        r.Respond();
    }

    private void DoSeq_ShowElementalShot(IFailableRequest r)
    {
        CutTo(this, _rig.ElementalVcam);
        Wait(_coroutineMount, 0.5f, r);
    }

    private void DoSeq_ElementalBreaksFree(IFailableRequest r)
    {
        CageBreak.BreakFree(
            _rig.ElementBreakFreeFx,
            _rig.ElementCagedProps,
            _rig.ElementNotCagedProps,
            _elementalPawn,
            _intro,
            "Fire Elemental"
        );
        Wait(_coroutineMount, 1, r);
    }
}

/// <summary>The water elemental breaks free.</summary>
public sealed class WccSubwayWaterUncagedEfgNode : SequenceEfgNode
{
    [ResolveStatic]
    private readonly ICoroutineMount _coroutineMount = null!;

    internal WccSubwayWaterLevelRig _rig = null!;
    internal IntroEfgNode _intro = null!;

    private IPawnChassis _elementalPawn = null!;

    protected override Action<IFailableRequest>[] CompileSequence() =>
        [DoSeq_Init, DoSeq_ShowElementalShot, DoSeq_ElementalBreaksFree];

    protected override void DisposeSequence(Action<IFailableRequest>[] steps) => Release(_rig.ElementalVcam);

    private void DoSeq_Init(IFailableRequest r)
    {
        if (
            !TryResolve(
                this,
                _encounterWorld,
                CageBreak.ElementalLabel,
                AppConsts.BaddyLocalLabel,
                "DoSeq_Init",
                r,
                out var elemental
            )
        )
            return;
        _elementalPawn = elemental;
        _rig.LookAtElemental.SetTargetPawn(elemental);
        r.Respond();
    }

    private void DoSeq_ShowElementalShot(IFailableRequest r)
    {
        CutTo(this, _rig.ElementalVcam);
        Wait(_coroutineMount, 0.5f, r);
    }

    private void DoSeq_ElementalBreaksFree(IFailableRequest r)
    {
        CageBreak.BreakFree(
            _rig.ElementBreakFreeFx,
            _rig.ElementCagedProps,
            _rig.ElementNotCagedProps,
            _elementalPawn,
            _intro,
            "Water Elemental"
        );
        Wait(_coroutineMount, 1, r);
    }
}

/// <summary>The soul elemental breaks free of the chapel's choir.</summary>
public sealed class WccChapelUncagedEfgNode : SequenceEfgNode
{
    [ResolveStatic]
    private readonly ICoroutineMount _coroutineMount = null!;

    internal WccChapelLevelRig _rig = null!;
    internal IntroEfgNode _intro = null!;

    private IPawnChassis _elementalPawn = null!;

    protected override Action<IFailableRequest>[] CompileSequence() =>
        [DoSeq_Init, DoSeq_ShowElementalShot, DoSeq_ElementalBreaksFree];

    protected override void DisposeSequence(Action<IFailableRequest>[] steps) => Release(_rig.ElementalVcam);

    private void DoSeq_Init(IFailableRequest r)
    {
        if (
            !TryResolve(
                this,
                _encounterWorld,
                CageBreak.ElementalLabel,
                AppConsts.BaddyLocalLabel,
                "DoSeq_Init",
                r,
                out var elemental
            )
        )
            return;
        _elementalPawn = elemental;
        _rig.ElementalLookAt.SetTargetPawn(elemental);
        r.Respond();
    }

    private void DoSeq_ShowElementalShot(IFailableRequest r)
    {
        CutTo(this, _rig.ElementalVcam);
        Wait(_coroutineMount, 0.5f, r);
    }

    private void DoSeq_ElementalBreaksFree(IFailableRequest r)
    {
        CageBreak.BreakFree(
            _rig.ElementBreakFreeFx,
            _rig.ElementCagedProps,
            _rig.ElementNotCagedProps,
            _elementalPawn,
            _intro,
            "Soul Elemental"
        );
        Wait(_coroutineMount, 1, r);
    }
}

/// <summary>The spirit elemental breaks out from under the dance floor.</summary>
public sealed class WccDiscoUncagedEfgNode : SequenceEfgNode
{
    [ResolveStatic]
    private readonly ICoroutineMount _coroutineMount = null!;

    internal WccDiscoLevelRig _rig = null!;
    internal IntroEfgNode _intro = null!;

    private IPawnChassis _elementalPawn = null!;

    protected override Action<IFailableRequest>[] CompileSequence() =>
        [DoSeq_Init, DoSeq_ShowElementalShot, DoSeq_ElementalBreaksFree];

    protected override void DisposeSequence(Action<IFailableRequest>[] steps) => Release(_rig.ElementalVcam);

    private void DoSeq_Init(IFailableRequest r)
    {
        if (
            !TryResolve(
                this,
                _encounterWorld,
                CageBreak.ElementalLabel,
                AppConsts.BaddyLocalLabel,
                "DoSeq_Init",
                r,
                out var elemental
            )
        )
            return;
        _elementalPawn = elemental;
        _rig.ElementalLookAt.SetTargetPawn(elemental);
        r.Respond();
    }

    private void DoSeq_ShowElementalShot(IFailableRequest r)
    {
        CutTo(this, _rig.ElementalVcam);
        Wait(_coroutineMount, 0.5f, r);
    }

    private void DoSeq_ElementalBreaksFree(IFailableRequest r)
    {
        CageBreak.BreakFree(
            _rig.ElementBreakFreeFx,
            _rig.ElementCagedProps,
            _rig.ElementNotCagedProps,
            _elementalPawn,
            _intro,
            "Spirit Elemental"
        );
        Wait(_coroutineMount, 1, r);
    }
}
