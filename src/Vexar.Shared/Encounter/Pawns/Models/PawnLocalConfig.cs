namespace Vexar.Core.Encounter;

/// <summary>What sets one spawned pawn apart from others of its kind.</summary>
public sealed class PawnLocalConfig
{
    public PawnLocalConfig() { }

    public PawnLocalConfig(
        string label,
        BoardPos bsPos,
        bool ignoreNoPawnConstraint,
        EncounterTeam team,
        bool holdsTurf,
        PawnRuleModel[] additionalRules
    )
    {
        Label = label;
        BsPos = bsPos;
        IgnoreNoPawnConstraint = ignoreNoPawnConstraint;
        Team = team;
        HoldsTurf = holdsTurf;
        AdditionalRules = additionalRules;
    }

    /// <summary>Rules and flow nodes find the pawn by this.</summary>
    public string Label { get; set; } = "unlabeled";
    public BoardPos BsPos { get; set; } = new(Lane: 0, Row: -1);
    public bool IgnoreNoPawnConstraint { get; set; }
    public EncounterTeam Team { get; set; } = EncounterTeam.Baddy;
    public bool HoldsTurf { get; set; } = true;

    [AllowDuplicate]
    public PawnRuleModel[] AdditionalRules { get; set; } = [];
}
