/*
 * Feeds the layers named in the configuration to ConfigSystem.SetMutators. SystemInit must run
 * first to fill the resolved fields; SystemInit_SecondPass then subscribes to changes of roles and
 * names. Both lead to RefreshMutators, which hands over the whole set anew.
 */
namespace Vexar.Core.App;

/// <summary>Keeps the test layers that the player has picked active, for as long as the player is a tester.</summary>
public class UserConfigMutatorApplicatorSystem : ISystemHasInit, ISystemHasInitSecondPass
{
    [ResolveStatic]
    private readonly ITestMutatorRepo _testMutatorRepo = null!;

    [ResolveStatic]
    private readonly IUserPresence _userPresence = null!;

    [ResolveStatic]
    private readonly ConfigSystem _config = null!;
    private CancelBundle _cancels = new();

    public void SystemInit() => Resolve.Auto(this);

    public void SystemInit_SecondPass()
    {
        _cancels += _userPresence.OnRolesChanged.Subscribe(() =>
            RefreshMutators(_config.Get(Configs.ActiveMutatorNames))
        );
        _cancels += _config.Bind(Configs.ActiveMutatorNames, RefreshMutators, BindProtocol.CallOnChange);
        // The subscriptions serve later changes, so the names already set are applied here.
        RefreshMutators(_config.Get(Configs.ActiveMutatorNames));
    }

    /// <summary>
    /// The empty list for a non-tester also removes layers left from before the role was lost.
    /// </summary>
    private void RefreshMutators(string[] mutatorNames) =>
        _config.SetMutators(
            _userPresence.IsTester
                ? mutatorNames.SelectMany(name => _testMutatorRepo.TryGetMutator(name).ToEnumerable())
                : []
        );
}
