namespace Vexar.Core.Encounter;

/// <summary>One thing that a hex is good for, and how good.</summary>
public sealed class HexRole
{
    public HexRole() { }

    public HexRole(HexRoleType roleType, float scale) => (RoleType, Scale) = (roleType, scale);

    public HexRoleType RoleType { get; set; }
    public float Scale { get; set; } = 1;

    public override string ToString() => $"{RoleType} {Scale}";
}
