namespace Vexar.Utilities;

/// <summary>Something that can be aimed at without knowing what it is.</summary>
public interface IHasSelfAsTarget
{
    ITref AsTref { get; }
}
