/*
 * Forgets each label it is given, so both checks answer false, even for an empty list of labels.
 */
namespace Vexar.Core.Map;

/// <summary>Keeps no labels.</summary>
public sealed class DummyPropLabels : IPropLabels
{
    public static readonly DummyPropLabels Empty = new();

    public bool Has(string label) => false;

    public bool Has(IEnumerable<string> labels) => false;

    public void Add(string label) { }

    public void Add(IEnumerable<string> labels) { }

    public IEnumerable<string> GetAll() => [];
}
