namespace Vexar.Core.Map;

/// <summary>Tints a prop's four colour channels.</summary>
public interface IPropDyeHandler
{
    void Reset();
    void Change(DyeChange c);
    void Change(IEnumerable<DyeChange> c);
    void Change(DyeChange[] c);
}
