namespace Vexar.Core.Encounter;

/// <summary>Switches something on a tile by whether a pawn stands there.</summary>
public abstract class BsTileToggle : BsTileComponent
{
    internal bool _isActiveWhenOccupied = true;
    internal bool _isActiveWhenUnoccupied = false;

    protected override BsTileValues Follows => BsTileValues.IsOccupied;

    protected bool IsOn => _tile.IsOccupied.Now ? _isActiveWhenOccupied : _isActiveWhenUnoccupied;

    /// <summary>Lets go of the tile and shows the free state.</summary>
    public override void Reset()
    {
        ReleaseTile();
        Apply(_isActiveWhenUnoccupied);
    }

    protected override void Refresh(AnimProtocol p) => Apply(IsOn);

    protected abstract void Apply(bool isOn);
}

/// <summary>Shows and hides objects of a tile.</summary>
[UniversalEditorIcon(EditorIcon.BoardTileComponent, false)]
public sealed class BsTileToggleComponentWhenOccupied : BsTileToggle
{
    internal SceneObject[] _targetComponents = [];

    protected override void Apply(bool isOn)
    {
        foreach (var target in _targetComponents)
            target.SetActive(isOn);
    }
}

/// <summary>Plays and stops the particles of a tile.</summary>
[UniversalEditorIcon(EditorIcon.BoardTileComponent, false)]
public sealed class BsTileToggleParticleSystemWhenOccupied : BsTileToggle
{
    [BakeChildArray]
    internal ParticleEmitter[] _particles = [];

    internal bool _clearOnStop = false;

    protected override void Apply(bool isOn)
    {
        foreach (var particles in _particles)
        {
            if (isOn)
                particles.Play();
            else if (_clearOnStop)
                particles.StopAndClear();
            else
                particles.Stop();
        }
    }
}
