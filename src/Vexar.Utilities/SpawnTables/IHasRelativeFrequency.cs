namespace Vexar.Utilities;

/// <summary>An entry of a weighted table.</summary>
public interface IHasRelativeFrequency
{
    /// <summary>The entry's weight against the others of its table. It is read anew for every pick.</summary>
    float RelativeFrequency { get; }
}
