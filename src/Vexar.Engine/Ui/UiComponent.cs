namespace Vexar.Engine;

/// <summary>A component of the interface. Its object must have been made with a <see cref="Engine.UiTransform"/>.</summary>
public abstract class UiComponent : Behaviour
{
    public UiTransform UiTransform =>
        Transform as UiTransform
        ?? throw new InvalidOperationException(
            $"{this} needs an object made by {nameof(UiTransform)}.{nameof(UiTransform.Create)}."
        );

    /// <summary>Stores a value, and tells whether it is a new one.</summary>
    protected static bool Differs<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return false;
        setting = value;
        return true;
    }
}
