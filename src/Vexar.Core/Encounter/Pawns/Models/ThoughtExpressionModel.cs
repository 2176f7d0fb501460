namespace Vexar.Core.Encounter;

/// <summary>Sounds and lines, one of each of which a pawn may use to voice a thought.</summary>
public class ThoughtExpressionModel
{
    public AssetId<AudioClip>[] Audio { get; set; } = [];
    public LocId[] Text { get; set; } = [];
    public bool IsValid => Audio.Length > 0 || Text.Length > 0;
}

/// <summary>Sounds and lines together with the mood they voice.</summary>
public sealed class ThoughtExpressionWithVibeModel : ThoughtExpressionModel
{
    public PawnThoughtVibe Vibe { get; set; }
}
