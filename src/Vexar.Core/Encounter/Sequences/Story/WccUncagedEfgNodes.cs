/*
 * Seven nodes that each play one elemental breaking out of its cage, in three steps: find the
 * elemental, show it, break it free. The work is done by CageBreak, and each class supplies its
 * own rig, look-at target and team name. The steps share _elementalPawn, which the first fills and
 * the last reads, so they must run in the listed order. The rig and the intro node have to be
 * assigned from outside before the steps run, and disposal releases the single camera used.
 */
using static Vexar.Core.Encounter.SceneSteps;

namespace Vexar.Core.Scripts.EncounterFlowGraphNodes.Unique;

/// <summary>The body elemental breaks out of the kitchen's pot.</summary>
[UniversalEditorIcon(EditorIcon.LevelEfgSequence, false)]
public sealed class WccKitchenUncagedEfgNode : SequenceEfgNode
{
    /// <summary>
    /// Not assigned by this class; it is marked for ResolveStatic and only passed on. The show and
    /// break-free steps need it, while finding the elemental does not.
    /// </summary>
    [ResolveStatic]
    private readonly ICoroutineMount _coroutineMount = null!;

    internal WccKitchenLevelRig _rig = null!;
    /// <summary>
    /// The intro node is not run from here. It travels to BreakFree together with the team name.
    /// </summary>
    internal IntroEfgNode _intro = null!;

    private IPawnChassis _elementalPawn = null!;

    protected override Action<IFailableRequest>[] CompileSequence() =>
        [DoSeq_Init, DoSeq_ShowElementalShot, DoSeq_ElementalBreaksFree];

    protected override void DisposeSequence(Action<IFailableRequest>[] steps) => Release(_rig.ElementalVcam);

    /// <summary>
    /// The pawn goes in by ref so that CageBreak can store what it finds in this node's field. C#
    /// does not let lambdas, iterators or async methods hold a ref parameter, so the field has to
    /// be written during the call itself.
    /// </summary>
    private void DoSeq_Init(IFailableRequest r) =>
        CageBreak.FindElemental(this, _encounterWorld, _rig.ElementalLookAt, ref _elementalPawn, r);

    private void DoSeq_ShowElementalShot(IFailableRequest r) =>
        CageBreak.ShowElemental(this, _rig.ElementalVcam, _coroutineMount, r);

    /// <summary>
    /// Hands r over without responding, so the end of the sequence is left to BreakFree. The pawn
    /// is read when this step starts, which is why it is kept in a field and not in a local of the
    /// init step.
    /// </summary>
    private void DoSeq_ElementalBreaksFree(IFailableRequest r) =>
        CageBreak.BreakFree(
            _rig.ElementBreakFreeFx,
            _rig.ElementCagedProps,
            _rig.ElementNotCagedProps,
            _elementalPawn,
            _intro,
            "Body Elemental",
            _coroutineMount,
            r
        );
}

/// <summary>The air elemental breaks free.</summary>
[UniversalEditorIcon(EditorIcon.LevelEfgSequence, false)]
public sealed class WccSubwayAirUncagedEfgNode : SequenceEfgNode
{
    [ResolveStatic]
    private readonly ICoroutineMount _coroutineMount = null!;

    /// <summary>
    /// Shares its rig type with WccSubwayAirIntroEfgNode, which gives both prop sets to
    /// CultistTalk.MendCage before the cage is broken here.
    /// </summary>
    internal WccSubwayAirLevelRig _rig = null!;
    internal IntroEfgNode _intro = null!;

    private IPawnChassis _elementalPawn = null!;

    protected override Action<IFailableRequest>[] CompileSequence() =>
        [DoSeq_Init, DoSeq_ShowElementalShot, DoSeq_ElementalBreaksFree];

    protected override void DisposeSequence(Action<IFailableRequest>[] steps) => Release(_rig.ElementalVcam);

    /// <summary>
    /// The subway rigs name this target LookAtElemental, whereas the kitchen, chapel and disco rigs
    /// name it ElementalLookAt. Mind this when copying a node from one group to the other.
    /// </summary>
    private void DoSeq_Init(IFailableRequest r) =>
        CageBreak.FindElemental(this, _encounterWorld, _rig.LookAtElemental, ref _elementalPawn, r);

    private void DoSeq_ShowElementalShot(IFailableRequest r) =>
        CageBreak.ShowElemental(this, _rig.ElementalVcam, _coroutineMount, r);

    private void DoSeq_ElementalBreaksFree(IFailableRequest r) =>
        CageBreak.BreakFree(
            _rig.ElementBreakFreeFx,
            _rig.ElementCagedProps,
            _rig.ElementNotCagedProps,
            _elementalPawn,
            _intro,
            "Air Elemental",
            _coroutineMount,
            r
        );
}

/// <summary>The earth elemental breaks free.</summary>
[UniversalEditorIcon(EditorIcon.LevelEfgSequence, false)]
public sealed class WccSubwayEarthUncagedEfgNode : SequenceEfgNode
{
    [ResolveStatic]
    private readonly ICoroutineMount _coroutineMount = null!;

    internal WccSubwayEarthLevelRig _rig = null!;
    internal IntroEfgNode _intro = null!;

    private IPawnChassis _elementalPawn = null!;

    /// <summary>
    /// Method groups are listed here and not called, so building the sequence touches neither the
    /// rig nor the pawn.
    /// </summary>
    protected override Action<IFailableRequest>[] CompileSequence() =>
        [DoSeq_Init, DoSeq_ShowElementalShot, DoSeq_ElementalBreaksFree];

    /// <summary>
    /// ElementalVcam is also one of the cameras that WccSubwayEarthIntroEfgNode cuts to and
    /// releases, so each scene gives up its own hold on it.
    /// </summary>
    protected override void DisposeSequence(Action<IFailableRequest>[] steps) => Release(_rig.ElementalVcam);

    private void DoSeq_Init(IFailableRequest r) =>
        CageBreak.FindElemental(this, _encounterWorld, _rig.LookAtElemental, ref _elementalPawn, r);

    private void DoSeq_ShowElementalShot(IFailableRequest r) =>
        CageBreak.ShowElemental(this, _rig.ElementalVcam, _coroutineMount, r);

    private void DoSeq_ElementalBreaksFree(IFailableRequest r) =>
        CageBreak.BreakFree(
            _rig.ElementBreakFreeFx,
            _rig.ElementCagedProps,
            _rig.ElementNotCagedProps,
            _elementalPawn,
            _intro,
            "Earth Elemental",
            _coroutineMount,
            r
        );
}

/// <summary>The fire elemental breaks free.</summary>
[UniversalEditorIcon(EditorIcon.LevelEfgSequence, false)]
public sealed class WccSubwayFireUncagedEfgNode : SequenceEfgNode
{
    [ResolveStatic]
    private readonly ICoroutineMount _coroutineMount = null!;

    internal WccSubwayFireLevelRig _rig = null!;
    internal IntroEfgNode _intro = null!;

    /// <summary>
    /// Null until the init step has succeeded. The null! only quiets the compiler and gives no
    /// protection if BreakFree is called earlier.
    /// </summary>
    private IPawnChassis _elementalPawn = null!;

    protected override Action<IFailableRequest>[] CompileSequence() =>
        [DoSeq_Init, DoSeq_ShowElementalShot, DoSeq_ElementalBreaksFree];

    protected override void DisposeSequence(Action<IFailableRequest>[] steps) => Release(_rig.ElementalVcam);

    private void DoSeq_Init(IFailableRequest r) =>
        CageBreak.FindElemental(this, _encounterWorld, _rig.LookAtElemental, ref _elementalPawn, r);

    private void DoSeq_ShowElementalShot(IFailableRequest r) =>
        CageBreak.ShowElemental(this, _rig.ElementalVcam, _coroutineMount, r);

    /// <summary>
    /// Both prop sets are passed in a fixed order, caged first and uncaged second. Swapping them
    /// may well still compile, but would reverse their meaning for BreakFree.
    /// </summary>
    private void DoSeq_ElementalBreaksFree(IFailableRequest r) =>
        CageBreak.BreakFree(
            _rig.ElementBreakFreeFx,
            _rig.ElementCagedProps,
            _rig.ElementNotCagedProps,
            _elementalPawn,
            _intro,
            "Fire Elemental",
            _coroutineMount,
            r
        );
}

/// <summary>The water elemental breaks free.</summary>
[UniversalEditorIcon(EditorIcon.LevelEfgSequence, false)]
public sealed class WccSubwayWaterUncagedEfgNode : SequenceEfgNode
{
    [ResolveStatic]
    private readonly ICoroutineMount _coroutineMount = null!;

    internal WccSubwayWaterLevelRig _rig = null!;
    internal IntroEfgNode _intro = null!;

    private IPawnChassis _elementalPawn = null!;

    /// <summary>
    /// The camera shot comes before the break, so that the elemental is already in view when the
    /// effect and props change.
    /// </summary>
    protected override Action<IFailableRequest>[] CompileSequence() =>
        [DoSeq_Init, DoSeq_ShowElementalShot, DoSeq_ElementalBreaksFree];

    protected override void DisposeSequence(Action<IFailableRequest>[] steps) => Release(_rig.ElementalVcam);

    private void DoSeq_Init(IFailableRequest r) =>
        CageBreak.FindElemental(this, _encounterWorld, _rig.LookAtElemental, ref _elementalPawn, r);

    private void DoSeq_ShowElementalShot(IFailableRequest r) =>
        CageBreak.ShowElemental(this, _rig.ElementalVcam, _coroutineMount, r);

    /// <summary>
    /// Only the rig, the pawn and the name set this call apart from its counterparts, so a new
    /// argument to BreakFree has to be added in all seven classes.
    /// </summary>
    private void DoSeq_ElementalBreaksFree(IFailableRequest r) =>
        CageBreak.BreakFree(
            _rig.ElementBreakFreeFx,
            _rig.ElementCagedProps,
            _rig.ElementNotCagedProps,
            _elementalPawn,
            _intro,
            "Water Elemental",
            _coroutineMount,
            r
        );
}

/// <summary>The soul elemental breaks free of the chapel's choir.</summary>
[UniversalEditorIcon(EditorIcon.LevelEfgSequence, false)]
public sealed class WccChapelUncagedEfgNode : SequenceEfgNode
{
    [ResolveStatic]
    private readonly ICoroutineMount _coroutineMount = null!;

    internal WccChapelLevelRig _rig = null!;
    internal IntroEfgNode _intro = null!;

    private IPawnChassis _elementalPawn = null!;

    protected override Action<IFailableRequest>[] CompileSequence() =>
        [DoSeq_Init, DoSeq_ShowElementalShot, DoSeq_ElementalBreaksFree];

    /// <summary>
    /// The chapel scene cuts to one camera only, so this list is complete as long as ShowElemental
    /// is given no other.
    /// </summary>
    protected override void DisposeSequence(Action<IFailableRequest>[] steps) => Release(_rig.ElementalVcam);

    private void DoSeq_Init(IFailableRequest r) =>
        CageBreak.FindElemental(this, _encounterWorld, _rig.ElementalLookAt, ref _elementalPawn, r);

    /// <summary>
    /// Takes the node itself as well as the camera, as the cut is made on behalf of this sequence.
    /// The request goes along too and is not answered here.
    /// </summary>
    private void DoSeq_ShowElementalShot(IFailableRequest r) =>
        CageBreak.ShowElemental(this, _rig.ElementalVcam, _coroutineMount, r);

    private void DoSeq_ElementalBreaksFree(IFailableRequest r) =>
        CageBreak.BreakFree(
            _rig.ElementBreakFreeFx,
            _rig.ElementCagedProps,
            _rig.ElementNotCagedProps,
            _elementalPawn,
            _intro,
            "Soul Elemental",
            _coroutineMount,
            r
        );
}

/// <summary>The spirit elemental breaks out from under the dance floor.</summary>
[UniversalEditorIcon(EditorIcon.LevelEfgSequence, false)]
public sealed class WccDiscoUncagedEfgNode : SequenceEfgNode
{
    [ResolveStatic]
    private readonly ICoroutineMount _coroutineMount = null!;

    internal WccDiscoLevelRig _rig = null!;
    /// <summary>
    /// Must be the intro node whose team is to carry the name "Spirit Elemental", since BreakFree
    /// receives the two together.
    /// </summary>
    internal IntroEfgNode _intro = null!;

    private IPawnChassis _elementalPawn = null!;

    protected override Action<IFailableRequest>[] CompileSequence() =>
        [DoSeq_Init, DoSeq_ShowElementalShot, DoSeq_ElementalBreaksFree];

    protected override void DisposeSequence(Action<IFailableRequest>[] steps) => Release(_rig.ElementalVcam);

    /// <summary>
    /// Passes the whole request on, so both success and failure of the lookup are settled in
    /// CageBreak and this node has no branch of its own for a missing elemental.
    /// </summary>
    private void DoSeq_Init(IFailableRequest r) =>
        CageBreak.FindElemental(this, _encounterWorld, _rig.ElementalLookAt, ref _elementalPawn, r);

    private void DoSeq_ShowElementalShot(IFailableRequest r) =>
        CageBreak.ShowElemental(this, _rig.ElementalVcam, _coroutineMount, r);

    private void DoSeq_ElementalBreaksFree(IFailableRequest r) =>
        CageBreak.BreakFree(
            _rig.ElementBreakFreeFx,
            _rig.ElementCagedProps,
            _rig.ElementNotCagedProps,
            _elementalPawn,
            _intro,
            "Spirit Elemental",
            _coroutineMount,
            r
        );
}
