namespace Vexar.Core.Map;

/// <summary>A collider that knows its prop.</summary>
public interface IPropCollider
{
    IProp? PropMaster { get; }
    Collider Collider { get; }
}

/// <summary>A prop's collider as the prop itself sees it.</summary>
public interface IPropColliderCanSet : IPropCollider
{
    void SetPropMaster(IProp? propMaster);
}
