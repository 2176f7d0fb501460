namespace Vexar.Utilities;

/// <summary>A simple pipe that stands where a pipe with a context is expected, and ignores the context.</summary>
public class DummyContextPipe<TVal, TContext>(params IPipeNode<TVal>[] nodes) : Pipe<TVal>(nodes), IPipe<TVal, TContext>
{
    public static new readonly IPipe<TVal, TContext> Empty = new DummyContextPipe<TVal, TContext>();

    public virtual TVal Process(TVal value, TContext context) => Process(value);
}
