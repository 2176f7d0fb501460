namespace Vexar.Core.Flows;

/// <summary>Why a step of navigation happens.</summary>
public readonly record struct NavContext(string Label, INavModel IncitingNavModel)
{
    public static readonly NavContext Fresh = new("empty", new EmptyNavModel());

    public override string ToString() => $"{Label} .. {IncitingNavModel?.GetType().Name}, model: '{IncitingNavModel}'";
}
