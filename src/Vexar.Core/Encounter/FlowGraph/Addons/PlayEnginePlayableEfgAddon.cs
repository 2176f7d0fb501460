/*
 * Ties a timeline player to an encounter node: the node's start event plays a timeline, and its
 * end event stops the player.
 */
namespace Vexar.Core.Encounter;

/// <summary>Plays a timeline while its node runs.</summary>
[UniversalEditorIcon(EditorIcon.LevelEfgAddon, false)]
public sealed class PlayEnginePlayableEfgAddon : BakedBehaviour
{
    [BakeLocal]
    internal BaseEfgNode _node = null!;

    [BakeLocal]
    internal TimelinePlayer _director = null!;

    internal Timeline? _playable = null;

    public bool ShowLog;

    protected override void OnWake()
    {
        base.OnWake();
        _node.OnNodeStart.Subscribe(OnNodeStart);
        _node.OnNodeEnd.Subscribe(OnNodeEnd);
    }

    private void OnNodeStart()
    {
        if (ShowLog)
            Log.Info(nameof(PlayEnginePlayableEfgAddon) + "::OnNodeStart");
        // The add-on's own timeline wins over the one on the director. With neither, an error is
        // logged and nothing plays.
        if ((_playable ?? _director.Timeline) is { } timeline)
            _director.Play(timeline);
        else
            Log.Error(
                $"{nameof(PlayEnginePlayableEfgAddon)}::OnNodeStart @ '{Name}' found no timeline on the add-on or on its director"
            );
    }

    private void OnNodeEnd()
    {
        if (ShowLog)
            Log.Info(nameof(PlayEnginePlayableEfgAddon) + "::OnNodeEnd");
        // Stop is called whether or not the start found a timeline.
        _director.Stop();
    }
}
