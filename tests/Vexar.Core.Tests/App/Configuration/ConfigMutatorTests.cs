/*
 * Exercises single configuration layers without a ConfigSystem around them: how a key and a value
 * joined by + make a record, and how records are compared, read, edited through bindings and
 * listed as coloured text. xUnit makes a new instance of the class for each test, so each has its
 * own HeadlessHost, and what a layer logs is read back through Lines. The second class derives
 * from a layer to show which calls go past its overridden members.
 */
using System.Globalization;

namespace Vexar.Core.Tests;

public sealed class ConfigMutatorTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Built anew at each read, so a test can assert that nothing has been logged yet and find one
    /// line later on.
    /// </summary>
    private string[] Lines => [.. _host.Logged.Select(entry => $"{entry.Severity} {entry.Message}")];

    [Fact]
    public void TheFirstRecordOfAKeyWinsAndAMissingArrayIsOnlyNoted()
    {
        var layer = new DynamicConfigMutator("user_config", 1, [Configs.DoHaptics + true, Configs.DoHaptics + false]);
        Assert.True(layer.Get(Configs.DoHaptics));
        Assert.Single(layer.GetAllRecords());
        // An empty array passes in silence; the null one after it is what yields the Info line.
        new ConfigMutator("quiet", 0, []);
        new ConfigMutator("bare", 0, null);

        Assert.Equal(
            [
                "Error DynamicConfigMutator @ \"user_config\" encountered duplicate key \"do_haptics\"",
                "Info mutator bare has no records",
            ],
            Lines
        );
        Assert.Equal("ConfigMutator user_config p1 'Boolean do_haptics: 'True''", layer.ToString());

        // The priority reads the same whatever the player's language writes a minus as.
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo("sv-SE");
        // The culture would stay in force for code that runs after this test, so it is put back
        // even when the assertion throws.
        try
        {
            Assert.Equal("ConfigMutator below p-1 ''", new ConfigMutator("below", -1, []).ToString());
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    // A layer read back from the device carries keys of its own making, so records match by the key's text; what a
    // layer changed is found by these comparisons.
    [Fact]
    public void RecordsAreEqualByKeyTextTypeAndValue()
    {
        var names = new[] { "baddy hp x2" };
        var readBack = new MutatorConfigKey<bool>("do_haptics") + true;
        var made = Configs.DoHaptics + true;

        Assert.NotSame(made, Configs.DoHaptics + true);
        Assert.True(made.Equals(readBack) && made.GetHashCode() == readBack.GetHashCode());
        // The results follow the order of the pairs. The int 2 and the float 2 differ by type
        // under one key text, and an array equals itself but not its copy, because arrays compare
        // by reference and not by content.
        Assert.Equal(
            [false, false, false, false, true, true, false],
            new (IMutatorRecord A, IMutatorRecord B)[]
            {
                (made, Configs.DoHaptics + false),
                (made, Configs.DoAudio + true),
                (new MutatorConfigKey<int>("limit") + 2, new MutatorConfigKey<float>("limit") + 2f),
                (Configs.ActiveMutatorNames + names, Configs.ActiveMutatorNames + names.ToArray()),
                (Configs.ActiveMutatorNames + names, Configs.ActiveMutatorNames + names),
                (
                    Configs.ManualEncounterSeed + Option<string>.None,
                    Configs.ManualEncounterSeed + default(Option<string>)
                ),
                (Configs.ManualEncounterSeed + "a".Some(), Configs.ManualEncounterSeed + Option<string>.None),
            }.Select(pair => pair.A.Equals(pair.B))
        );
    }

    [Fact]
    public void AnEditableLayerReplacesOrKeepsAndItsBindingsFollowIt()
    {
        var layer = new DynamicConfigMutator("user_config", 1, [Configs.MusicVolumePercent + 40]);
        var volume = layer.GetBinding(Configs.MusicVolumePercent);
        // The first function turns text into the stored int and the second turns the int into
        // text. They are not mirror images: reading 60 gives "60%", while writing needs a bare
        // "80", since int.Parse refuses a percent sign.
        var asText = layer.GetBinding<string, int>(Configs.MusicVolumePercent, int.Parse, v => $"{v}%");

        layer.SetIfMissing(Configs.MusicVolumePercent + 10);
        Assert.Equal(40, volume.Now);
        layer.Set(Configs.MusicVolumePercent + 60);
        Assert.Equal((60, "60%"), (volume.Now, asText.Now));

        volume.Set(70);
        Assert.Equal(70, layer.Get(Configs.MusicVolumePercent));
        asText.Set("80");
        Assert.Equal(80, layer.Get(Configs.MusicVolumePercent));

        Assert.True(layer.TryGet(Configs.DoHaptics).IsNone);
        // The condition is false only if the call reports no record and also leaves haptics false,
        // so both are checked at once.
        Assert.False(layer.TryGetOut(Configs.DoHaptics, out var haptics) || haptics);
        Assert.Empty(Lines);

        // A binding to a missing key is still handed out, but it is inert: setting it creates no
        // record and it goes on reading false. The one error is all that tells the caller.
        var missing = layer.GetBinding(Configs.DoHaptics);
        missing.Set(true);
        Assert.False(missing.Now);
        Assert.False(layer.Has(Configs.DoHaptics));
        Assert.Equal(["Error DynamicConfigMutator::GetBinding @ 'user_config' missing key 'do_haptics'"], Lines);
        Assert.Throws<KeyNotFoundException>(() => layer.Get(Configs.DoHaptics));
    }

    [Fact]
    public void TheDeveloperListingColoursEachValueByItsKind()
    {
        Assert.Equal("<color=#f45942>no mutators active</color>", MutatorUtils.GetStrFromMutators([]));
        // The records are out of order here, and the layers are passed as b before a. The listing
        // sorts the layers by name and the records by key, so its text doesn't depend on how they
        // were built.
        var b = new ConfigMutator(
            "b",
            0,
            [
                Configs.VexarApiCustomGameRoute + "here",
                Configs.MasterGraphicsQuality + MasterGraphicsQualityConfig.High,
                Configs.DoHaptics + false,
                Configs.MusicVolumePercent + 5,
            ]
        );
        var a = new ConfigMutator("a", 0, [Configs.DoAudio + true]);

        Assert.Equal(
            string.Join(
                '\n',
                "a",
                "do_audio: <color=#4AE5A2>True</color>",
                "",
                "b",
                "do_haptics: <color=#F45942>False</color>",
                "master_graphics_quality: <color=#fcc44b>High</color>",
                "music_volume_percent: <color=#4CA2EE>5</color>",
                "vexar_api_custom_game_route: <color=#78718E>\"</color><color=#FF4E77>here</color><color=#78718E>\"</color>"
            ),
            MutatorUtils.GetStrFromMutators([b, a])
        );
    }
}

public sealed class DerivedConfigMutatorTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    // A layer that answers other records and counts its own edits; the base reads and bindings keep to the map.
    private sealed class Shadowing(IMutatorRecord[] records) : DynamicConfigMutator("shadow", 1, records)
    {
        public int Edits;

        /// <summary>
        /// Answers -1 whatever key is asked for, so a read that went through this method would show
        /// -1 instead of 40.
        /// </summary>
        public override IMutatorRecord GetRecord(IConfigKey key) => Configs.MusicVolumePercent + -1;

        public override void Set<T>(MutatorConfigKey<T> key, T value)
        {
            Edits++;
            base.Set(key, value);
        }
    }

    [Fact]
    public void ReadsAndBindingsGoToTheRecordsThemselves()
    {
        var layer = new Shadowing([Configs.MusicVolumePercent + 40]);
        var volume = layer.GetBinding(Configs.MusicVolumePercent);

        Assert.Equal(
            (40, (object?)40),
            (layer.Get(Configs.MusicVolumePercent), layer.Get((IConfigKey)Configs.MusicVolumePercent))
        );
        // The binding writes 70 into the record without calling the overridden Set, which is why
        // Edits stays 0. An override of Set can't be relied on to see edits made through bindings.
        volume.Set(70);
        Assert.Equal(
            (70, 70, 0),
            (volume.Now, layer.GetAllRecords().Cast<MutatorRecord<int>>().Single().Value, layer.Edits)
        );
    }
}
