/*
 * Builds a fixed catalogue of named layers in its constructor, each overriding a few configuration
 * keys for testing. The key + value expressions make the records, Add wraps them at
 * MutatorPriority.Extra, and RegisterMutator files the layer under its name.
 * UserConfigMutatorApplicatorSystem looks layers up by the names in the configuration, so after a
 * rename here a name picked earlier no longer finds its layer.
 */
namespace Vexar.Core.App;

/// <summary>The layers that testers can switch on by name.</summary>
public class TestMutatorRepoSystem : ITestMutatorRepo
{
    /// <summary>
    /// Ordered, so AllMutators lists the layers as they were registered.
    /// </summary>
    private readonly OrderedDictionary<string, IConfigMutator> _mutators = [];

    public TestMutatorRepoSystem()
    {
        Add("add test hexes", Configs.ExperimentalAddPeregrineCharge + true, Configs.ExperimentalAddManaMantle + true);
        Add("delivery timescale x0.5", Configs.DeliveryTimescaleMult + 0.5f);
        Add("delivery timescale x2", Configs.DeliveryTimescaleMult + 2f);
        Add("3 baddy manual encounter", Configs.ManualEncounterBaddySpawnCount + 3);
        Add("5 baddy manual encounter", Configs.ManualEncounterBaddySpawnCount + 5);
        // Mana cost and damage double while the passive charge speed halves; the next layer holds
        // the inverse factors.
        Add(
            "slower & stronger hexes",
            Configs.GlobalManaCostMultiplier + 2f,
            Configs.GlobalDamageMultiplier + 2f,
            Configs.GlobalHexPassiveChargeSpeedMultiplier + 0.5f
        );
        Add(
            "faster & weaker hexes",
            Configs.GlobalManaCostMultiplier + 0.5f,
            Configs.GlobalDamageMultiplier + 0.5f,
            Configs.GlobalHexPassiveChargeSpeedMultiplier + 2f
        );
        // A speed factor of 2 goes with a delay factor of 0.5, so that both push the regeneration
        // the same way.
        Add(
            "fast mana regen & spawn",
            Configs.GlobalManaRegenSpeedMultiplier + 2f,
            Configs.GlobalManaRegenDelayMultiplier + 0.5f
        );
        Add(
            "slow mana regen & spawn",
            Configs.GlobalManaRegenSpeedMultiplier + 0.5f,
            Configs.GlobalManaRegenDelayMultiplier + 2f
        );
        Add("instant mana spawns", Configs.GlobalManaCrystalSpawnRateMult + 100f);
        Add("guaranteed crits", Configs.GlobalCriticalChanceMultiplier + 1000f);
        Add("show mandala value text", Configs.ShowMandalaValueText + true);
        Add("baddy scale x0.5", Configs.BaddyScaleMultiplier + 0.5f);
        Add("baddy scale x2", Configs.BaddyScaleMultiplier + 2f);
        // Registered directly, as Add fixes the priority at Extra. One step higher lets 5 win over
        // 0.5 and 2 when several scale layers are active.
        RegisterMutator(
            new ConfigMutator("baddy scale x5", MutatorPriority.Extra + 1, [Configs.BaddyScaleMultiplier + 5f])
        );
        Add("baddy hp x0.5", Configs.BaddyHealthMultiplier + 0.5f);
        Add("baddy hp x2", Configs.BaddyHealthMultiplier + 2f);
        Add("baddy hp x5", Configs.BaddyHealthMultiplier + 5f);
        Add("baddy damage x0.5", Configs.BaddyDamageMultiplier + 0.5f);
        Add("baddy damage x2", Configs.BaddyDamageMultiplier + 2f);
        Add("baddy damage x5", Configs.BaddyDamageMultiplier + 5f);
        Add(
            "baddy speed x0.5",
            Configs.BaddyCastSpeedMultiplier + 0.5f,
            Configs.BaddyPauseTimeMultiplier + 2f,
            Configs.BaddyMoveSpeedMultiplier + 0.5f
        );
        Add(
            "baddy speed x2",
            Configs.BaddyCastSpeedMultiplier + 2f,
            Configs.BaddyPauseTimeMultiplier + 0.5f,
            Configs.BaddyMoveSpeedMultiplier + 2f
        );
        // Pause time takes the inverse of the speed factor, here 1 / 5 = 0.2, so baddies wait less
        // as they cast and move faster.
        Add(
            "baddy speed x5",
            Configs.BaddyCastSpeedMultiplier + 5f,
            Configs.BaddyPauseTimeMultiplier + 0.2f,
            Configs.BaddyMoveSpeedMultiplier + 5f
        );
        Add("player speed x0.5", Configs.PlayerMoveSpeedMultiplier + 0.5f);
        Add("player speed x2", Configs.PlayerMoveSpeedMultiplier + 2f);
        Add("player speed x5", Configs.PlayerMoveSpeedMultiplier + 5f);
        Add("easy stun", Configs.GlobalPoiseMultiplier + 0.1f, Configs.GlobalPoiseRegenMultiplier + 0f);
        Add("hide mandalas", Configs.ShowMandalas + false);
        Add("big mandalas", Configs.MandalaScale + 1.0f);
        Add("small mandalas", Configs.MandalaScale + 0.1f);
        Add("mandalas show name", Configs.ShowMandalaNames + true);
        Add("force hide env props", Configs.ForceHideEncounterEnvProps + true);
    }

    public IEnumerable<IConfigMutator> AllMutators => _mutators.Values;

    /// <summary>
    /// Throws on a name that is already registered, so names must be unique across the whole list.
    /// </summary>
    public void RegisterMutator(IConfigMutator mutator) => _mutators.Add(mutator.Name, mutator);

    /// <summary>
    /// The match is exact, including upper and lower case.
    /// </summary>
    public Option<IConfigMutator> TryGetMutator(string name) => new(_mutators.GetValueOrDefault(name));

    /// <summary>
    /// Layers made here share one priority. Where two set the same key, the merge takes one record
    /// and does not multiply them: x0.5 and x2 together give either 0.5 or 2, not 1.
    /// </summary>
    private void Add(string name, params IMutatorRecord[] records) =>
        RegisterMutator(new ConfigMutator(name, MutatorPriority.Extra, records));
}
