/*
 * Writes the path of the scene object given to Bake into a string field.
 */
using System.Reflection;

namespace Vexar.Utilities;

/// <summary>Bakes the scene object's path as a text, always anew.</summary>
public sealed class BakeName() : BakeAttribute(BakeProtocol.Required)
{
    public override bool IsValidField(FieldInfo field) => field.FieldType == typeof(string);

    /// <summary>
    /// The caller's flag is ignored, since a path kept after a rename or move would be stale.
    /// </summary>
    public override BakeResult Bake(Component component, SceneObject go, FieldInfo field, bool overwriteExisting) =>
        base.Bake(component, go, field, overwriteExisting: true);

    protected override BakeResult TryBake(Job job) => Fill(job, PathOf(job.Owner));
}
