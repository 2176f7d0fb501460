namespace Vexar.Engine;

/// <summary>Something that cameras can see once it is added to <see cref="Drawing"/>.</summary>
public interface IDrawSource
{
    /// <summary>The layer, 0 to 31, that a camera's mask must include.</summary>
    int Layer { get; }

    /// <summary>Adds its draws. Called for each camera that sees its layer, and never without a window.</summary>
    void Submit(DrawList list);
}
