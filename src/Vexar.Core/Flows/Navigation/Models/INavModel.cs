namespace Vexar.Core.Flows;

/// <summary>A value that tells a nav node what to show.</summary>
public interface INavModel;

/// <summary>The model of a step that has nothing to say.</summary>
public class EmptyNavModel : INavModel
{
    public static readonly EmptyNavModel Empty = new();

    public override string ToString() => nameof(EmptyNavModel);
}
