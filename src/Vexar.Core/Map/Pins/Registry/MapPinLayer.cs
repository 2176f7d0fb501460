/*
 * Holds the pool loans of a layer's pins by instance id and changes that set only in Tick. Add,
 * Remove, Clear and both culling methods merely queue work, so Has, Count and PinsById show a
 * change only after the Tick that applies it. Tick first takes in one pin and gives it the layer's
 * current visibility, then works off the removals and returns their pool ids through the
 * deactivator.
 */
using System.Collections.Concurrent;

namespace Vexar.Core.Map;

/// <summary>
/// The pooled scene objects of one layer of pins. Additions and removals may be asked for from any thread, and take
/// effect on the next tick: one addition a tick, and every removal at once.
/// </summary>
public sealed class MapPinLayer(ICanDeactivatePoolId deactivator, MapPinLayerKey key, MapPinVisibilityState visibility)
{
    private readonly Dictionary<string, PoolResult<PinChassis>> _pinsById = [];
    private readonly ConcurrentQueue<(string InstanceId, AnimProtocol AnimP)> _pendingRemove = new();
    private readonly ConcurrentQueue<PoolResult<PinChassis>> _pendingAdd = new();
    /// <summary>
    /// Ids already handled in this Tick: a pin queued twice, say by Clear and by CullForNewExtents,
    /// is returned once, and the second entry raises no error.
    /// </summary>
    private readonly HashSet<string> _wRemovedPinsThisFrame = [];

    public MapPinLayerKey Key => key;
    public MapPinVisibilityState Visibility { get; private set; } = visibility;
    public int Count => _pinsById.Count;
    public PoolResult<PinChassis>[] PinsById => [.. _pinsById.Values];

    public void Add(PoolResult<PinChassis> pin) => _pendingAdd.Enqueue(pin);

    public void Remove(string instanceId, AnimProtocol animP) => _pendingRemove.Enqueue((instanceId, animP));

    public bool Has(string instanceId) => _pinsById.ContainsKey(instanceId);

    public void Tick()
    {
        if (_pendingAdd.TryDequeue(out var added))
        {
            var id = added.Fab.PinInstanceId.StrVal;
            if (string.IsNullOrWhiteSpace(id))
                Log.Error($"{nameof(MapPinLayer)} could not add pin '{added.Fab}' with missing instance id");
            else if (!_pinsById.TryAdd(id, added))
                Log.Error($"{nameof(MapPinLayer)} could not add pin '{added.Fab}' that already exists in registry");
            else
                added.Fab.SetVisibility(Visibility);
        }
        if (_pendingRemove.IsEmpty)
            return;
        while (_pendingRemove.TryDequeue(out var removal))
        {
            if (!_wRemovedPinsThisFrame.Add(removal.InstanceId))
                continue;
            if (_pinsById.Remove(removal.InstanceId, out var held))
                deactivator.ReturnId(held.Id);
            else
                Log.Error(
                    $"{nameof(MapPinLayer)} could not remove pending pin '{removal.InstanceId}' (does not exist)"
                );
        }
        _wRemovedPinsThisFrame.Clear();
    }

    public void SetVisibility(MapPinVisibilityState v)
    {
        if (v == Visibility)
            return;
        Visibility = v;
        foreach (var held in _pinsById.Values)
            held.Fab.SetVisibility(v);
    }

    public void Clear()
    {
        // Queuing leaves the dictionary untouched while its keys are walked; the pins go at the
        // next Tick.
        foreach (var id in _pinsById.Keys)
            Remove(id, AnimProtocol.Skip);
    }

    public void CullForNewExtents(MapExtents extents)
    {
        // A pin goes only if it allows culling, has a home tile, and that tile lies outside the
        // new extents; one without a home tile stays.
        foreach (var (id, held) in _pinsById)
            if (
                held.Fab.CanBeCulled
                && held.Fab.HomeTileId.HasValOut(out var tile)
                && !extents.BuildTiles.Contains(tile)
            )
                Remove(id, AnimProtocol.Skip);
    }

    public void ClearInvalidPins(AnimProtocol p)
    {
        foreach (var (id, held) in _pinsById)
            if (!held.Fab.IsValid)
                Remove(id, p);
    }
}
