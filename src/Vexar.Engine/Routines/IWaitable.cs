namespace Vexar.Engine;

/// <summary>Something that a routine can yield in order to wait for it. It is asked once a frame.</summary>
public interface IWaitable
{
    bool IsDone { get; }
}
