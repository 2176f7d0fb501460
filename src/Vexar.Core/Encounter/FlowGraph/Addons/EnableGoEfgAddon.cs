namespace Vexar.Core.Encounter;

/// <summary>Shows an object only while its node runs.</summary>
public sealed class EnableGoEfgAddon : EfgAddon
{
    internal SceneObject _go = null!;

    protected override void OnWake()
    {
        base.OnWake();
        _go.SetActive(false);
    }

    protected override void OnNodeStart() => _go.SetActive(true);

    protected override void OnNodeEnd() => _go.SetActive(false);
}
