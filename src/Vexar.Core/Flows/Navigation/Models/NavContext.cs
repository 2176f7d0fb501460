/*
 * Carries a label and the inciting model along with a navigation step, to its pipe and its node.
 */
namespace Vexar.Core.Flows;

/// <summary>Why a step of navigation happens.</summary>
public readonly struct NavContext
{
    public static readonly NavContext Fresh = new("empty", new EmptyNavModel());

    public readonly string Label;
    public readonly INavModel IncitingNavModel;

    public NavContext(string label, INavModel incitingNavModel) =>
        (Label, IncitingNavModel) = (label, incitingNavModel);

    /// <summary>
    /// The null check covers a default NavContext, whose fields were never set.
    /// </summary>
    public override string ToString() => $"{Label} .. {IncitingNavModel?.GetType().Name}, model: '{IncitingNavModel}'";
}
