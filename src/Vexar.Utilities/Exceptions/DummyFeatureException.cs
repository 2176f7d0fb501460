namespace Vexar.Utilities;

/// <summary>The answer of a stand-in service that cannot do what it was asked.</summary>
public class DummyFeatureException(Type type, string dummyFunction)
    : VexarException($"{type.Name} cannot {dummyFunction} as it is a dummy")
{
    public readonly Type Type = type;

    public readonly string DummyFunction = dummyFunction;
}
