namespace Vexar.Utilities;

/// <summary>Something that can be handed a model, by a caller that need not know its class.</summary>
public interface ICanSetModel<in T>
    where T : struct, IFlowModel
{
    void Set(T m);
}
