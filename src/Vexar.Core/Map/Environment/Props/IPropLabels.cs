namespace Vexar.Core.Map;

/// <summary>The labels that a prop carries.</summary>
public interface IPropLabels
{
    bool Has(string label);

    /// <summary>Whether the prop has any of them.</summary>
    bool Has(IEnumerable<string> labels);
    void Add(string label);
    void Add(IEnumerable<string> labels);
    IEnumerable<string> GetAll();
}
