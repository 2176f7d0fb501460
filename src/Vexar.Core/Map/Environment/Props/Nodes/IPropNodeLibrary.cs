/*
 * Looks up a prop's nodes by label, and switches colliders for the whole prop, or colliders and
 * visibility for the nodes under one label.
 */
namespace Vexar.Core.Map;

/// <summary>Finds a prop's parts by label.</summary>
public interface IPropNodeLibrary
{
    bool Has(string nodeLabel);
    IEnumerable<IPropNode> Get();
    IEnumerable<IPropNode> Get(string nodeLabel);
    IEnumerable<IPropNode> Get(string nodeLabel, out int count);
    Option<IPropNode> GetOne(string nodeLabel);
    void SetCollider(bool isEnabled);
    void SetCollider(string nodeLabel, bool isEnabled);
    void SetVisibility(string nodeLabel, bool isVisible);
}
