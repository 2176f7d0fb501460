namespace Vexar.Core.Encounter;

/// <summary>
/// The moment a caged elemental breaks free: a shot of it, a burst, the cage swapped for its wreck, the cage health
/// emptied, and the enemy team called after the elemental from the next title card on.
/// </summary>
public abstract class WccUncagedEfgNode<TRig> : ScriptedEfgNode
    where TRig : WccCageLevelRig
{
    public const string ElementalLabel = "elemental";

    internal TRig _rig = null!;
    internal IntroEfgNode _intro = null!;

    private IPawnChassis _elementalPawn = null!;

    /// <summary>What the enemy team is called once the elemental is free.</summary>
    protected abstract string TeamName { get; }

    protected override IEnumerable<VirtualCamera?> Shots => [_rig.ElementalVcam];

    protected override Action<IFailableRequest>[] CompileSequence() =>
        [DoSeq_Init, DoSeq_ShowElementalShot, DoSeq_ElementalBreaksFree];

    private void DoSeq_Init(IFailableRequest r)
    {
        if (!TryResolve(ElementalLabel, AppConsts.BaddyLocalLabel, "DoSeq_Init", r, out var elemental))
            return;
        _elementalPawn = elemental;
        _rig.ElementalTarget.SetTargetPawn(elemental);
        r.Respond();
    }

    private void DoSeq_ShowElementalShot(IFailableRequest r)
    {
        CutTo(_rig.ElementalVcam);
        Wait(0.5f, r);
    }

    private void DoSeq_ElementalBreaksFree(IFailableRequest r)
    {
        _rig.ElementBreakFreeFx.Play();
        foreach (var prop in _rig.ElementCagedProps)
            prop.SetActive(false);
        foreach (var prop in _rig.ElementNotCagedProps)
            prop.SetActive(true);
        if (_elementalPawn.Stats.Get(CommonStat.CageHealth, out var cage))
            _elementalPawn.Stats.Set(CommonStat.CageHealth, new IntWithMaxStatValue(0, cage.Max));
        (_intro.UseBaddyTeamNameOverride, _intro.BaddyTeamNameOverride) = (true, TeamName);
        Wait(1, r);
    }
}

/// <summary>The body elemental breaks out of the kitchen's pot.</summary>
public sealed class WccKitchenUncagedEfgNode : WccUncagedEfgNode<WccKitchenLevelRig>
{
    protected override string TeamName => "Body Elemental";
}

/// <summary>The air elemental breaks free.</summary>
public sealed class WccSubwayAirUncagedEfgNode : WccUncagedEfgNode<WccSubwayAirLevelRig>
{
    protected override string TeamName => "Air Elemental";
}

/// <summary>The earth elemental breaks free.</summary>
public sealed class WccSubwayEarthUncagedEfgNode : WccUncagedEfgNode<WccSubwayEarthLevelRig>
{
    protected override string TeamName => "Earth Elemental";
}

/// <summary>The fire elemental breaks free.</summary>
public sealed class WccSubwayFireUncagedEfgNode : WccUncagedEfgNode<WccSubwayFireLevelRig>
{
    protected override string TeamName => "Fire Elemental";
}

/// <summary>The water elemental breaks free.</summary>
public sealed class WccSubwayWaterUncagedEfgNode : WccUncagedEfgNode<WccSubwayWaterLevelRig>
{
    protected override string TeamName => "Water Elemental";
}

/// <summary>The soul elemental breaks free of the chapel's choir.</summary>
public sealed class WccChapelUncagedEfgNode : WccUncagedEfgNode<WccChapelLevelRig>
{
    protected override string TeamName => "Soul Elemental";
}

/// <summary>The spirit elemental breaks out from under the dance floor.</summary>
public sealed class WccDiscoUncagedEfgNode : WccUncagedEfgNode<WccDiscoLevelRig>
{
    protected override string TeamName => "Spirit Elemental";
}
