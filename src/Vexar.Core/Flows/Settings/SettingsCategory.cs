using System.Globalization;

namespace Vexar.Core.Flows;

/// <summary>
/// What every category of the settings shares: the builders of its rows, the filtering of a section by the
/// prerequisites of its rows, saving each change at once, and a few small dialogs that its buttons use.
/// </summary>
public abstract partial class SettingsCategory
{
    [ResolveStatic]
    private protected readonly IAssetPool _assetPool = null!;

    [ResolveStatic]
    private protected readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private protected readonly IUserPresence _userPresence = null!;

    [ResolveStatic]
    private protected readonly IConfig _config = null!;

    [ResolveStatic]
    private protected readonly ILocRepo _locRepo = null!;

    [ResolveStatic]
    private protected readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private protected readonly IChoiceUi _choiceUi = null!;

    [ResolveStatic]
    private protected readonly IUi _ui = null!;

    [ResolveStatic]
    private protected readonly ICastBlockUi _castBlockUi = null!;

    [ResolveStatic]
    private protected readonly IUiTransit _uiTransit = null!;

    [ResolveStatic]
    private protected readonly IAlertUi _alertUi = null!;

    [ResolveStatic]
    private protected readonly IEmblemFactory _emblemFactory = null!;

    [ResolveStatic]
    private protected readonly IAppInfo _appInfo = null!;

    [ResolveStatic]
    private protected readonly IServerConnection _serverConnection = null!;

    [ResolveStatic]
    private protected readonly IMapWorld _mapWorld = null!;

    [ResolveStatic]
    private protected readonly IConfigCanGetSetUser _userConfig = null!;

    [ResolveStatic]
    private protected readonly ISharedLoadingUi _sharedLoadingUi = null!;

    [ResolveStatic]
    private protected readonly ICoroutineMount _coroutineMount = null!;

    private protected readonly SettingsVisibility _vis;
    private protected readonly SettingEvalContext _evalContext;

    protected SettingsCategory(SettingsVisibility vis)
    {
        Resolve.Auto(this);
        _vis = vis;
        _evalContext = new(_userPresence, _config, _mapWorld, vis.ShowEncounterSettings, vis.ShowAccountActions);
    }

    /// <summary>Nothing of a section shows unless one of its rows does; then it has a title and room between rows.</summary>
    protected IEnumerable<IVirtualContentElement> FilterSubCat(PlayerSettingsViewController.SubCat subCat)
    {
        var visible = subCat.Entries.Where(entry => entry.Filter.All(IsShown)).ToArray();
        if (visible.Length == 0)
            yield break;
        yield return DoBigSpace();
        yield return DoTitle(subCat.Title);
        yield return DoBigSpace();
        for (var i = 0; i < visible.Length; i++)
        {
            yield return visible[i].Create();
            if (i < visible.Length - 1)
                yield return DoSmallSpace();
        }
    }

    private protected bool IsShown(ISettingPrereq prereq) => prereq.IsPrereqMet(_evalContext).ShowSetting;

    protected void OnSettingChange(ValChange<int> vc) => SaveUnlessSame(vc.IsChange);

    protected void OnSettingChange(ValChange<float> vc) => SaveUnlessSame(vc.IsChange);

    protected void OnSettingChange(ValChange<bool> vc) => SaveUnlessSame(vc.IsChange);

    protected void OnSettingChange(ValChange<string> vc) => SaveUnlessSame(vc.IsChange);

    protected void OnSettingChange(ValChange<Option<string>> vc) => SaveUnlessSame(vc.IsChange);

    private void SaveUnlessSame(bool isChange)
    {
        if (isChange)
            SaveChanges();
    }

    /// <summary>Puts the player's layer into effect and stores it.</summary>
    protected void SaveChanges()
    {
        _userConfig.Refresh();
        _userConfig.Save();
    }

    /// <summary>The foot of every category: what build this is and which server it speaks to.</summary>
    protected IEnumerable<IVirtualContentElement> DoBottomInfo()
    {
        yield return DoBigSpace();
        yield return DoAppInfo();
        yield return DoBigSpace();
    }

    /// <summary>Binds a key of the player's layer, saving every change of it, for as long as the rows live.</summary>
    private protected IBindable<T> Bind<T>(
        IDynamicConfigMutator config,
        CancelBundle cancels,
        MutatorConfigKey<T> key,
        Action<ValChange<T>> onChange
    )
    {
        var binding = config.GetBinding(key);
        cancels += binding.Bind(onChange, BindProtocol.CallOnChange);
        return binding;
    }

    /// <summary>Binds a key that holds one of an enumeration's values, as the number of that value.</summary>
    private protected IBindable<int> BindEnum<TEnum>(
        IDynamicConfigMutator config,
        CancelBundle cancels,
        MutatorConfigKey<TEnum> key,
        Action<ValChange<int>>? onChange = null
    )
        where TEnum : struct, Enum
    {
        var binding = config.GetBinding<int, TEnum>(
            key,
            value => (TEnum)Enum.ToObject(typeof(TEnum), value),
            value => Convert.ToInt32(value, CultureInfo.InvariantCulture)
        );
        cancels += binding.Bind(onChange ?? OnSettingChange, BindProtocol.CallOnChange);
        return binding;
    }

    private protected static PlayerSettingsViewController.SubCatEntry Entry(
        Func<IVirtualContentElement> create,
        params ISettingPrereq[] filter
    ) => new(create, filter);

    private protected static PlayerSettingsViewController.SubCat Section(
        string titleKey,
        params PlayerSettingsViewController.SubCatEntry[] entries
    ) => new(titleKey.ToEngineLocKey(), entries);
}
