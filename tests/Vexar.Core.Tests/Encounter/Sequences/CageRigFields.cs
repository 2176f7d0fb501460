using System.Reflection;

namespace Vexar.Core.Tests;

/// <summary>
/// Reads and fills a shrine's rig by its fields' names, so that one test can dress all seven: above ground the look-ats
/// are named for whom they follow (<c>CultistLookAt</c>), below ground for looking (<c>LookAtCultist</c>).
/// </summary>
internal static class CageRigFields
{
    public static T Get<T>(LevelRig rig, string name) => (T)Field(rig, name).GetValue(rig)!;

    public static void Set(LevelRig rig, string name, object value) => Field(rig, name).SetValue(rig, value);

    /// <summary>The name of the rig's look-at that follows the cultist, the elemental or the player.</summary>
    public static string LookAt(LevelRig rig, string whom) =>
        rig.GetType().GetField(whom + "LookAt") is null ? "LookAt" + whom : whom + "LookAt";

    public static PawnAtLabelCamTarget GetLookAt(LevelRig rig, string whom) =>
        Get<PawnAtLabelCamTarget>(rig, LookAt(rig, whom));

    private static FieldInfo Field(LevelRig rig, string name) =>
        rig.GetType().GetField(name, BindingFlags.Public | BindingFlags.Instance)
        ?? throw new InvalidOperationException($"{rig.GetType().Name} has no field {name}");
}
