namespace Vexar.Core.Ui;

/// <summary>How long a toast lives, and whom it tells as it ages.</summary>
public interface IToastModel : IFlowModel
{
    Option<float> LifeTime { get; }
    Action? OnFocusDone { get; }
    Action? OnExpired { get; }
}
