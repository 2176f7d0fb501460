/*
 * Maps each pin's instance id to the pool loan of its scene object and to its data. Register takes
 * a loan in, and each way out, whether by tile, by extents, by ClearAll or by the periodic check
 * in Update, ends in Remove, which disposes the loan. SystemInit must run before
 * SystemInit_SecondPass, which binds the notification setting on the resolved config. A loan may
 * be registered before its chassis has arrived, so code that needs the chassis first asks whether
 * it is there.
 */
using System.Collections.Concurrent;

namespace Vexar.Core.Map;

/// <inheritdoc cref="IPinChassisRegistry"/>
public sealed class PinChassisRegistry
    : IPinChassisRegistry,
        ISystemHasInit,
        ISystemHasInitSecondPass,
        ISystemHasUpdate,
        IDisposable
{
    /// <summary>
    /// An interval, not a rate: Update runs its check once the summed tickScale exceeds 2. With
    /// ticks of 0.5 the fourth reaches 2.0 and still returns, the fifth runs the check, and the sum
    /// restarts at 0.
    /// </summary>
    public const float CullFrequency = 2.0f;

    private readonly ConcurrentDictionary<PinInstanceId, RegisteredPin> _pinsById = [];
    private CancelBundle _cancels = new();

    [ResolveStatic]
    private readonly IConfig _config = null!;

    [ResolveStatic]
    private readonly IVexarNotifications _notifications = null!;

    private bool _showNotifications;
    private float _timeSinceLastCull;

    public void SystemInit() => Resolve.Auto(this);

    public void SystemInit_SecondPass() =>
        _cancels += _config.Bind(
            Configs.NotificationOnNewPinDataEnabled,
            show => _showNotifications = show,
            BindProtocol.CallNow
        );

    public void Dispose() => _cancels.Clear();

    public bool Contains(PinInstanceId id) => _pinsById.ContainsKey(id);

    public int Count() => _pinsById.Count;

    public Option<PinChassis> TryGetChassis(PinInstanceId id) =>
        _pinsById.TryGetValue(id, out var registered) ? registered.Chassis : default;

    public void Register(AssetPoolResult<PinChassis> pinFp, PinModelWithLocalMeta pinModel)
    {
        // A duplicate id leaves the first registration in place. TryAdd is tested as well because
        // another thread may add the id after ContainsKey has looked.
        if (_pinsById.ContainsKey(pinModel.InstanceId))
            Log.Error($"{nameof(PinChassisRegistry)}::Register encountered duplicate pin @ '{pinModel.InstanceId}'");
        else if (!_pinsById.TryAdd(pinModel.InstanceId, new(pinFp, pinModel)))
            Log.Error($"{nameof(PinChassisRegistry)}::Register failed to add pin @ '{pinModel.InstanceId}'");
    }

    public void Remove(PinInstanceId id, AnimProtocol animP, MissingPinProtocol missingPinP)
    {
        // TryRemove hands the entry to a single caller, so two removals of one id cannot both
        // dispose the loan.
        if (_pinsById.TryRemove(id, out var registered))
        {
            if (_showNotifications)
                Notify($"{nameof(PinChassisRegistry)}::Remove '{id}'", HexStyle.Default);
            registered.FromPool.Dispose();
            return;
        }
        if (missingPinP == MissingPinProtocol.Log)
            Log.Warning($"{nameof(PinChassisRegistry)}::Remove could not find pin @ '{id}'");
        if (_showNotifications)
            Notify($"{nameof(PinChassisRegistry)}::Remove '{id}' failed @ findPin", HexStyle.ErrorDefault);
    }

    public void RemoveAllAt(MapTileId tile, AnimProtocol p)
    {
        // Unlike the culling below, this also takes pins whose chassis is still on its way and
        // pins that may not be culled.
        foreach (var registered in _pinsById.Values.ToArray())
            if (registered.M.HomeTileId == tile)
                Remove(registered.Id, p, MissingPinProtocol.Log);
    }

    public void CullForNewExtents(MapExtents extents)
    {
        // A pin without a chassis yet stays, even outside the new extents.
        foreach (var registered in _pinsById.Values.ToArray())
            if (
                !extents.BuildTiles.Contains(registered.M.HomeTileId)
                && registered.Chassis.HasValOut(out var chassis)
                && chassis.CanBeCulled
            )
                Remove(registered.Id, AnimProtocol.Skip, MissingPinProtocol.Log);
    }

    public void ClearAll()
    {
        foreach (var registered in _pinsById.Values.ToArray())
            Remove(registered.Id, AnimProtocol.Skip, MissingPinProtocol.Log);
    }

    public void Update(float tickScale)
    {
        _timeSinceLastCull += tickScale;
        if (_timeSinceLastCull <= CullFrequency)
            return;
        _timeSinceLastCull = 0;
        foreach (var registered in _pinsById.Values.ToArray())
            if (registered.Chassis.HasValOut(out var chassis) && !chassis.IsValid)
                Remove(registered.Id, AnimProtocol.Skip, MissingPinProtocol.Log);
    }

    private void Notify(string text, HexStyle style) => _notifications.Do(new VexarTextNotification(text, style, 4));

    /// <summary>A pin on the map with the loan that owns its scene object.</summary>
    public readonly record struct RegisteredPin(AssetPoolResult<PinChassis> FromPool, PinModelWithLocalMeta M)
    {
        public PinInstanceId Id => M.InstanceId;
        public AssetPoolRef PoolId => FromPool.Ref;
        public Option<PinChassis> Chassis => FromPool.Fab;

        public override string ToString() => $"{Id} fp: {FromPool}";
    }
}
