namespace Vexar.Core.Character;

/// <summary>A toast.</summary>
public interface IVexarNotification
{
    /// <summary>In seconds.</summary>
    Option<float> LifeTime { get; }
    Option<Action> OnSelected { get; }
}
