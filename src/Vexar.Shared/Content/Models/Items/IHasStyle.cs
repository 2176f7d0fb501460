namespace Vexar.Core.Content;

/// <summary>Something with colours of its own.</summary>
public interface IHasStyle
{
    HexStyle Style { get; }
}
