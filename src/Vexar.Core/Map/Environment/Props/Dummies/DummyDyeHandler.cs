/*
 * Ignores each change and reset, so one shared instance without state can serve many props.
 */
namespace Vexar.Core.Map;

/// <summary>Tints nothing.</summary>
public sealed class DummyDyeHandler : IPropDyeHandler
{
    public static readonly DummyDyeHandler Empty = new();

    public void Reset() { }

    public void Change(DyeChange c) { }

    public void Change(IEnumerable<DyeChange> c) { }

    public void Change(DyeChange[] c) { }
}
