namespace Vexar.Core.Encounter;

/// <summary>Shows bodies that have no pawn behind them, in a scene of their own.</summary>
public class PawnAnatomyHost : Behaviour
{
    private const int FramesToScale = 10;
    private const int FramesToAnimate = 20;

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

    protected override void OnWake()
    {
        if (AutoGetChildOnAwake)
            Anatomies = [.. SceneObject.GetAllInChildren<PawnAnatomyController>()];
    }

    protected override void OnStart()
    {
        if (AutoRefreshItemsOnAwake)
            RefreshPawns();
    }
}
