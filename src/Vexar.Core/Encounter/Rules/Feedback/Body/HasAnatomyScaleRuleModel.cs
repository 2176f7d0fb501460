/*
 * Holds the scale of a pawn's body, 1 unless set, and the mode it is applied with, ByRelative
 * unless set.
 */
namespace Vexar.Core.Encounter;

/// <summary>How big a pawn's body is.</summary>
public sealed class HasAnatomyScaleRuleModel() : PawnRuleModel
{
    public HasAnatomyScaleRuleModel(float scale)
        : this() => Scale = scale;

    public override int Priority => RulePriority.Core;

    public float Scale { get; set; } = 1;
    public PropScaleMode ScaleMode { get; set; } = PropScaleMode.ByRelative;
}
