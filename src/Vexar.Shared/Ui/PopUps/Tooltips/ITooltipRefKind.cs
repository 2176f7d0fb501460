using Newtonsoft.Json.Linq;

namespace Vexar.Core.Ui;

/// <summary>A use of one of the game's tooltips, for a shared record that holds one.</summary>
[SerializationRequiresSpecifiedType]
public interface ITooltipRefKind
{
    /// <summary>The text this use gives its tooltip model; none when the model is missing or gives none.</summary>
    Option<string> GetInfoText(ILocRepo locRepo, IContentRepo contentRepo) => default;
}

/// <summary>A use of a tooltip of a class that this program lacks, kept as it was read.</summary>
public sealed class ForeignTooltipRef : ITooltipRefKind, IForeignRecord
{
    public JObject Json { get; set; } = [];
}
