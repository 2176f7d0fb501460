using Newtonsoft.Json.Linq;

namespace Vexar.Core.Encounter;

/// <summary>A hex's added rule of a class that this program lacks, kept as it was read.</summary>
public sealed class ForeignHexRule : IHexRuleModel, IForeignRecord
{
    public int Priority => 0;
    public JObject Json { get; set; } = [];
}
