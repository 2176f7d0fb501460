namespace Vexar.Core.Encounter;

/// <summary>Shows an object only while its node runs.</summary>
public sealed class EnableGoEfgAddon : EfgAddon
{
    [BakeLocal]
    internal SceneObject _go = null!;

    public bool ShowLog;

    protected override void OnWake()
    {
        base.OnWake();
        _go.SetActive(false);
    }

    protected override void OnNodeStart()
    {
        if (ShowLog)
            Log.Info(nameof(EnableGoEfgAddon) + "::OnNodeStart");
        _go.SetActive(true);
    }

    protected override void OnNodeEnd()
    {
        if (ShowLog)
            Log.Info(nameof(EnableGoEfgAddon) + "::OnNodeEnd");
        _go.SetActive(false);
    }
}
