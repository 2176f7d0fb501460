/*
 * Stores and loads ascension progress in the device's player preferences, behind an interface
 * shaped like the server-backed ones, so callers still get their answer through a request.
 * SystemInit has to run first, since it resolves the preferences that the other methods use.
 */
namespace Vexar.Core.Character;

/// <summary>Stores the ascension tree's progress.</summary>
[ResolvableAsStatic]
public interface ICharacterAscensionApi
{
    void PullAscensionTree(
        OId<CharacterAscensionBlockModel> ascensionId,
        IFailableRequest<CharacterAscensionBlockModel> request
    );
    void SyncAscensionTree(ICharacter character, IFailableRequest request);
}

/// <summary>Keeps the progress on the device, in one place for every character who plays on it.</summary>
public sealed class CharacterAscensionApiService : ICharacterAscensionApi, ISystemHasInit
{
    [ResolveStatic]
    private readonly IDevicePlayerPrefs _devicePlayerPrefs = null!;

    public void SystemInit() => Resolve.Auto(this);

    public void PullAscensionTree(
        OId<CharacterAscensionBlockModel> ascensionId,
        IFailableRequest<CharacterAscensionBlockModel> request
    )
    {
        // The key is fixed, so the ascension id given by the caller does not affect what is
        // loaded.
        var key = StorageKey.AscensionTreeStorageKey;
        if (!_devicePlayerPrefs.Get(key).HasValOut(out var model))
        {
            Log.Error($"failed to get '{key}' from device storage, returning and seeding default");
            // A missing entry is not a failure for the caller: an empty model is stored, so the
            // next pull finds one, and is then returned.
            model = new();
            _devicePlayerPrefs.Set(key, model);
        }
        request.Respond(model);
    }

    public void SyncAscensionTree(ICharacter character, IFailableRequest request)
    {
        _devicePlayerPrefs.Set(StorageKey.AscensionTreeStorageKey, character.Ascension.GetBlockModel());
        request.Respond();
    }
}
