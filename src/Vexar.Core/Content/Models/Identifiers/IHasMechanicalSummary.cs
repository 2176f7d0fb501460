namespace Vexar.Core.Content;

/// <summary>Content that can sum up its mechanics in one localised line.</summary>
public interface IHasMechanicalSummary
{
    string MechanicalLocalizationCode { get; }
}
