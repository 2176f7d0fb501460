namespace Vexar.Core.Encounter;

/// <summary>Switches something on a tile by whether a pawn stands there.</summary>
public abstract class BsTileToggle : BsTileComponent
{
    internal bool _isActiveWhenOccupied = true;
    internal bool _isActiveWhenUnoccupied = false;

    protected bool IsOn => _tile.IsOccupied.Now ? _isActiveWhenOccupied : _isActiveWhenUnoccupied;
}

/// <summary>Shows and hides objects of a tile.</summary>
public sealed class BsTileToggleComponentWhenOccupied : BsTileToggle
{
    internal SceneObject[] _targetComponents = [];

    protected override void Refresh(AnimProtocol p)
    {
        foreach (var target in _targetComponents)
            target.SetActive(IsOn);
    }
}

/// <summary>Plays and stops the particles of a tile.</summary>
public sealed class BsTileToggleParticleSystemWhenOccupied : BsTileToggle
{
    [BakeChildArray]
    internal ParticleEmitter[] _particles = [];

    internal bool _clearOnStop = false;

    protected override void Refresh(AnimProtocol p)
    {
        foreach (var particles in _particles)
        {
            if (IsOn)
                particles.Play();
            else if (_clearOnStop)
                particles.StopAndClear();
            else
                particles.Stop();
        }
    }
}
