/*
 * Answers each search with an empty sequence or an empty option, never null, so callers can loop
 * over the result directly. Collider and visibility changes are dropped, as there are no nodes to
 * apply them to.
 */
namespace Vexar.Core.Map;

/// <summary>Has no parts.</summary>
public sealed class DummyPropNodeLibrary : IPropNodeLibrary
{
    public static readonly DummyPropNodeLibrary Empty = new();

    public bool Has(string nodeLabel) => false;

    public IEnumerable<IPropNode> Get() => [];

    public IEnumerable<IPropNode> Get(string nodeLabel) => [];

    public IEnumerable<IPropNode> Get(string nodeLabel, out int count)
    {
        count = 0;
        return [];
    }

    public Option<IPropNode> GetOne(string nodeLabel) => default;

    public void SetCollider(bool isEnabled) { }

    public void SetCollider(string nodeLabel, bool isEnabled) { }

    public void SetVisibility(string nodeLabel, bool isVisible) { }
}
