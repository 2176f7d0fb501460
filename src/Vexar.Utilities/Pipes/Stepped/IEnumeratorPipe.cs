namespace Vexar.Utilities;

/// <summary>A pipe whose run is a routine, which the caller steps as far as each frame allows.</summary>
public interface IEnumeratorPipe<TValue, TContext, TProcessSubject>
{
    IEnumerator<TValue> Process(TValue initialValue, TContext context);

    TProcessSubject CreateHandle(TValue initialValue, TContext context);
}
