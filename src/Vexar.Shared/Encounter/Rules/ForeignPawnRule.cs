using Newtonsoft.Json.Linq;

namespace Vexar.Core.Encounter;

/// <summary>A pawn's rule of a class that this program lacks, kept as it was read.</summary>
public sealed class ForeignPawnRule : PawnRuleModel, IForeignRecord
{
    public override int Priority => 0;
    public JObject Json { get; set; } = [];
}
