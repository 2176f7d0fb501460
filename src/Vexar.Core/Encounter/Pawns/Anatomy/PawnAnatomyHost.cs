/*
 * Sets up bodies that stand in a scene without a pawn, giving each a dummy chassis and driving its
 * animator directly. On wake the list of bodies may be gathered from below the root, and on start
 * RefreshPawns may hand each one to RefreshPawn. That method sets the body up at once and leaves
 * scale and animation to two delayed callbacks. Scale and the encounter and map flags are read
 * when those callbacks run, so a change made before then still counts.
 */
namespace Vexar.Core.Encounter;

/// <summary>Shows bodies that have no pawn behind them, in a scene of their own.</summary>
[UniversalEditorIcon(EditorIcon.PawnAnatomy, false)]
public class PawnAnatomyHost : Behaviour, IBaked
{
    private const int FramesToScale = 10;
    private const int FramesToAnimate = 20;

    [BakeLocal(BakeProtocol.Optional)]
    internal Transform? _t;

    /// <summary>The root under which the bodies are looked for.</summary>
    public Transform? T
    {
        get => _t;
        set => _t = value;
    }

    public PawnAnatomyController[] Anatomies { get; set; } = [];
    public bool AutoRefreshItemsOnAwake { get; set; } = true;
    public bool AutoGetChildOnAwake { get; set; }
    public ScalingSpace ScalingSpace { get; set; }
    public float Scale { get; set; } = 1;
    public bool IsInEncounter { get; set; } = true;
    public bool IsInMap { get; set; }

    public void RefreshPawns()
    {
        foreach (var pawn in Anatomies)
            RefreshPawn(pawn);
    }

    public virtual void RefreshPawn(PawnAnatomyController pawn)
    {
        pawn.Set(new(DummyPawnChassis.Dummy, new PropContext(DummyPawnChassis.Dummy), ScalingSpace));
        this.DoInXFrames(
            FramesToScale,
            () =>
            {
                pawn.PropScale.SetScale(Scale, PropScaleMode.ByRelative);
                // The animator stays off from here until the second callback, ten frames later (20
                // - 10), so it does not run right after the scaling.
                pawn.EngineAnim.Enabled = false;
            }
        );
        this.DoInXFrames(
            FramesToAnimate,
            () =>
            {
                pawn.EngineAnim.Enabled = true;
                pawn.PawnAnim.Set(AnimParam.IsAlive, true, AnimLogProtocol.LogIfMissing);
                pawn.PawnAnim.Set(AnimParam.IsInEncounter, IsInEncounter, AnimLogProtocol.LogIfMissing);
                pawn.PawnAnim.Set(AnimParam.IsInMap, IsInMap, AnimLogProtocol.LogIfMissing);
                pawn.PawnAnim.Set(AnimParam.CastSpeed, 1, AnimLogProtocol.LogIfMissing);
            }
        );
    }

    /// <summary>
    /// A root that is already assigned is kept, since existing values are not overwritten.
    /// </summary>
    public void Bake() => BakeUtilities.BakeAllAttr(this, overwriteExisting: false);

    protected override void OnWake()
    {
        if (!AutoGetChildOnAwake)
            return;
        if (T.IsMissing())
        {
            Log.Error($"{GetType().Name}::{nameof(OnWake)} T is null");
            return;
        }

        // This replaces the list, so bodies assigned earlier are dropped unless they also sit
        // below the root.
        Anatomies = [.. T!.SceneObject.GetAllInChildren<PawnAnatomyController>()];
    }

    protected override void OnStart()
    {
        if (AutoRefreshItemsOnAwake)
            RefreshPawns();
    }
}
