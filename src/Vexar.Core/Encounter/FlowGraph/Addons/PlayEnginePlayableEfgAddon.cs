namespace Vexar.Core.Encounter;

/// <summary>Plays a timeline while its node runs.</summary>
public sealed class PlayEnginePlayableEfgAddon : EfgAddon
{
    [BakeLocal]
    internal TimelinePlayer _director = null!;

    internal Timeline? _playable = null;

    protected override void OnNodeStart()
    {
        if ((_playable ?? _director.Timeline) is { } timeline)
            _director.Play(timeline);
        else
            Log.Error(
                $"{nameof(PlayEnginePlayableEfgAddon)}::OnNodeStart @ '{Name}' found no timeline on the add-on or on its director"
            );
    }

    protected override void OnNodeEnd() => _director.Stop();
}
