namespace Vexar.Utilities;

/// <summary>Offers objects to the resolver, which then takes it through the steps below in their order.</summary>
public interface IResolvableSource
{
    string DebugName { get; }

    /// <summary>Read once, straight after <see cref="InitResolvableSource"/>.</summary>
    IEnumerable<Resolvable> Resolvables { get; }

    ResolvableSourceInitState InitState { get; }

    void InitResolvableSource();

    /// <summary>Runs when everything of every source is registered.</summary>
    void InitResolvableSource_SystemInit_FirstPass();

    void InitResolvableSource_SystemInit_SecondPass();
}
