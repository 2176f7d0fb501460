namespace Vexar.Utilities;

/// <summary>Something whose end may take a while, such as for an exit animation.</summary>
public interface ICanEndWithOnFinished : ICanEnd
{
    void End(Action? onFinished);
}
