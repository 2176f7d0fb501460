/*
 * Runs ConfigSystem against a stubbed device and a scratch store: merging layers, calling
 * bindings, storing the player's layer, and applying graphics presets, testers' layers and the
 * frame rate. Start puts the system on the baseline layer and starts it with Device and whatever
 * other systems a test names. A test then typically edits ActiveUserConfig, calls Refresh so that
 * the layers are merged again and bindings hear of changes, and reads the result with Get. Save is
 * a separate step that writes the player's layer to PreferenceStore, and the log in _scratch.Host
 * shows what was refused.
 */
namespace Vexar.Core.Tests;

public sealed class ConfigSystemTests : IDisposable
{
    /// <summary>
    /// Shared by the tests, so one that needs other answers makes its own stub. These answers
    /// explain numbers further down: High is the preset a new player gets, which turns the
    /// baseline's 60 map pins into 30, and 24 is the frame rate used in the map.
    /// </summary>
    private static readonly IDeviceInfo Device = Stub.Of<IDeviceInfo>(
        ("GetDefaultMasterGraphics", MasterGraphicsQualityConfig.High),
        ("CanSupportBloom", true),
        ("CanSupportMotionBlur", false),
        ("DrawsInSoftware", false),
        ("CanSupportReflection", true),
        ("GetBaseTextureLimit", 0),
        ("GetLowFramerate", 24)
    );

    /// <summary>
    /// Made anew for each test, because xUnit builds a new instance of the class each time; stored
    /// settings and log lines of one test don't reach the next.
    /// </summary>
    private readonly ScratchDataFolder _scratch = new("vexar-config");

    public void Dispose() => _scratch.Dispose();

    [Fact]
    public void AChangedSettingSurvivesARestart()
    {
        var config = Start();
        // Neither value is the baseline's, which are 100 and 60. The sensitivity of 200 comes from
        // the player's default records, and the 30 pins come from the High preset laid over them.
        Assert.Equal((200, 30), (config.Get(Configs.EncounterSwipeSensitivityPercent), config.Get(Configs.MapMaxPins)));
        config.ActiveUserConfig.GetBinding(Configs.MusicVolumePercent).Set(35);
        config.ActiveUserConfig.Set(Configs.ManualEncounterSeed, "2024-01-02T03:04:05Z".Some());
        config.ActiveUserConfig.Set(Configs.ManualEncounterLevelId, new Id<LevelDefinition>(4).Some());
        config.Save();
        // Copied to an array before the restart, so that the later comparison is with the records
        // as they were saved. Two records match when key text, type and value agree, so the two
        // optional values must come back with their types too.
        var saved = config.ActiveUserConfig.GetAllRecords().ToArray();

        _scratch.Restart();
        config = Start();

        Assert.Equal(35, config.Get(Configs.MusicVolumePercent));
        Assert.Equal(saved, config.ActiveUserConfig.GetAllRecords());
        // The first start finds no stored layer and logs an error about it. The empty list
        // therefore shows two things: the restart began a new log, and the second start found the
        // saved layer.
        Assert.Empty(_scratch.Host.Errors);
    }

    [Fact]
    public void AFreshDeviceSaysItHasNoSettingsAndStoresEachRecordAsItsOwnText()
    {
        var config = Start();
        // The whole list is compared, so this is the one error that a first start may log.
        Assert.Equal(
            ["PlayerPrefMutatorHandler::Get json @ 'user_config' is null or whitespace"],
            _scratch.Host.Errors.Select(entry => entry.Message)
        );
        config.Save();

        var stored = Newtonsoft.Json.Linq.JObject.Parse(PreferenceStore.Current.GetText("user_config"));
        Assert.Equal(["name", "priority", "records"], stored.Properties().Select(member => member.Name));
        Assert.Equal(("user_config", 1), ((string)stored["name"]!, (int)stored["priority"]!));
        // A record is stored as a string that itself holds JSON, so it has to be parsed a second
        // time after the layer around it.
        var record = Newtonsoft.Json.Linq.JObject.Parse(
            (string)stored["records"]!["graphics_framerate_target_default"]!
        );
        // The names are compared in order, so moving a member in the serialized record fails here
        // as surely as renaming one.
        Assert.Equal(
            ["key", "string_key", "value", "object_value", "object_type"],
            record.Properties().Select(member => member.Name)
        );
        Assert.Equal(
            ("graphics_framerate_target_default", "graphics_framerate_target_default", 60, 60),
            (
                (string)record["key"]!["value"]!,
                (string)record["string_key"]!,
                (int)record["value"]!,
                (int)record["object_value"]!
            )
        );
    }

    /// <summary>
    /// An unknown key is skipped and the rest is kept, so the first case still gives 5, whatever
    /// its object_type names. A value of the wrong type, a record filed under another key than its
    /// own, or a null value fails the layer as a whole: in the fourth case a good volume of 5 is
    /// lost with the null beside it, and 100 comes back. A list in place of the records, or JSON
    /// that breaks off, ends in the defaults as well.
    /// </summary>
    [Theory]
    [InlineData(
        """{"no_such_key": "{}", "ui_volume_percent": {"key": {"value": "ui_volume_percent"}, "value": 5, "object_type": "System.IO.FileInfo"}}""",
        5,
        "encountered key no_such_key that does not exist"
    )]
    [InlineData(
        """{"ui_volume_percent": {"key": {"value": "ui_volume_percent"}, "value": "loud"}}""",
        100,
        "error parsing mutator"
    )]
    [InlineData(
        """{"do_haptics": {"key": {"value": "ui_volume_percent"}, "value": true}}""",
        100,
        "error parsing mutator"
    )]
    [InlineData(
        """{"ui_volume_percent": {"key": {"value": "ui_volume_percent"}, "value": 5}, "vexar_api_custom_game_route": {"key": {"value": "vexar_api_custom_game_route"}, "value": null}}""",
        100,
        "error parsing mutator"
    )]
    [InlineData("[]", 100, "no records for mutator 'user_config'")]
    [InlineData("{ cut", 100, "error parsing mutator")]
    public void WhatCannotBeUsedOfTheStoredSettingsGivesWayToDefaults(string records, int volume, string told)
    {
        PreferenceStore.Current.SetText(
            "user_config",
            $$"""{"name": "user_config", "priority": 1, "records": {{records}} }"""
        );
        var config = Start();
        Assert.Equal(volume, config.Get(Configs.UiVolumePercent));
        // Haptics is true in the defaults, and no case stores a usable false for it, so this shows
        // that the player's layer exists and is filled even after a failed read.
        Assert.True(config.ActiveUserConfig.Get(Configs.DoHaptics));
        Assert.Contains(_scratch.Host.Logged, entry => entry.Message.StartsWith(told));
    }

    // A layer is found by where it is kept, not by the name it holds: one stored without a name is read nameless and
    // its settings hold, at the priority it was stored with.
    [Fact]
    public void A_stored_layer_without_its_name_keeps_its_settings()
    {
        PreferenceStore.Current.SetText(
            "user_config",
            """{"priority": 3, "records": {"ui_volume_percent": {"key": {"value": "ui_volume_percent"}, "value": 5}}}"""
        );
        var config = Start();
        Assert.Equal(5, config.Get(Configs.UiVolumePercent));
        Assert.Equal(3, config.ActiveUserConfig.Priority);
        Assert.DoesNotContain(_scratch.Host.Logged, entry => entry.Message.StartsWith("error parsing mutator"));
    }

    [Fact]
    public void One_setting_that_cannot_be_read_fails_the_whole_layer_and_the_unreadable_text_is_kept_aside()
    {
        // This record is sound by itself. It is here to show that its 35 is given up because of
        // the neighbour below, whose value is no known handedness.
        const string music = """{"key": {"value": "music_volume_percent"}, "value": 35}""";
        const string newer = """{"key": {"value": "ui_handedness"}, "value": "upside_down"}""";
        // Quoted puts each record in as a string, the form that Save writes. The spaces between
        // the last braces are needed: in a string opened with two dollar signs, four closing
        // braces in a row don't compile.
        var damaged =
            $$"""{"name": "user_config", "priority": 1, "records": {"music_volume_percent": {{Quoted(music)}}, "ui_handedness": {{Quoted(newer)}} } }""";
        PreferenceStore.Current.SetText("user_config", damaged);
        var config = Start();
        Assert.Equal(
            (100, UiHandedness.RightHanded),
            (config.Get(Configs.MusicVolumePercent), config.Get(Configs.UiHandedness))
        );
        Assert.Contains(
            _scratch.Host.Logged,
            entry =>
                entry.Message.StartsWith("error parsing mutator user_config e: '")
                && entry.Message.EndsWith("\n" + damaged)
        );
        // Saving writes the defaults over user_config, so without the copy under the second name
        // the player's old text would be gone after this call.
        config.Save();
        Assert.Equal(damaged, PreferenceStore.Current.GetText("user_config_unreadable"));

        _scratch.Restart();
        // A second unreadable text takes the place of the first one kept aside. There is one such
        // slot, and it holds the latest.
        PreferenceStore.Current.SetText("user_config", "{ cut");
        config = Start();
        config.Save();
        Assert.Equal(100, config.Get(Configs.MusicVolumePercent));
        Assert.Equal("{ cut", PreferenceStore.Current.GetText("user_config_unreadable"));
    }

    /// <summary>
    /// Called with a string, this returns a JSON string literal: the text in double quotes, with
    /// the quotes inside it escaped.
    /// </summary>
    private static string Quoted(string json) => Newtonsoft.Json.JsonConvert.ToString(json);

    [Fact]
    public void GoingBackToTheDefaultsSwapsThePlayersLayerAndStoresNothingUntilSaved()
    {
        var config = Start();
        config.ActiveUserConfig.Set(Configs.MusicVolumePercent, 35);
        config.ActiveUserConfig.Set(Configs.GraphicsTextureLimit, 3);
        config.Refresh();
        config.Save();
        // Taken after the save, so it holds the 35 and the texture limit of 3 that the return to
        // the defaults is then checked against.
        var stored = PreferenceStore.Current.GetText("user_config");
        var heard = new List<int>();
        config.Bind(Configs.MusicVolumePercent, heard.Add, BindProtocol.CallOnChange);
        var before = config.ActiveUserConfig;

        // No Refresh follows, and yet the binding hears 100: going back to the defaults merges the
        // layers again by itself.
        config.SetDefaultUserConfig();

        // The layer is replaced and not emptied, so a reference fetched earlier points to a layer
        // that is no longer active. Bindings made on the config system carry on, as the 100 shows.
        Assert.NotSame(before, config.ActiveUserConfig);
        Assert.Equal([100], heard);
        // The device's own preset comes back with the defaults.
        Assert.Equal(
            DeviceGraphicsFactory.Get(MasterGraphicsQualityConfig.High, Device).Get(Configs.GraphicsTextureLimit),
            config.Get(Configs.GraphicsTextureLimit)
        );
        // The device still holds the 35 here. Ending the game now without a save would bring the
        // old settings back.
        Assert.Equal(stored, PreferenceStore.Current.GetText("user_config"));
    }

    [Fact]
    public void APresetHidesThePlayersValueUntilItIsRemoved()
    {
        var config = Start();
        var seen = new List<int>();
        // CallNow reports the current value during the call, which gives the first 30 in the list.
        config.Bind(Configs.MapMaxPins, seen.Add, BindProtocol.CallNow);
        config.SetGraphicsMutator(DeviceGraphicsFactory.GetSimple(Device).Some<IConfigMutator>());
        // The 99 is stored in the player's layer but stays hidden, because the preset has a record
        // for the same key and ranks above it. The merged value remains 20, so the refresh calls
        // nobody.
        config.ActiveUserConfig.Set(Configs.MapMaxPins, 99);
        config.Refresh();
        Assert.Equal([30, 20], seen);
        // Removing the preset uncovers the 99 and reports it without a call to Refresh.
        config.SetGraphicsMutator(default);
        Assert.Equal([30, 20, 99], seen);
    }

    [Fact]
    public void CancellingABindingSilencesThatCallbackAlone()
    {
        var config = Start();
        var seen = new List<string>();
        var first = config.Bind(Configs.MapMaxPins, pins => seen.Add($"first {pins}"), BindProtocol.CallOnChange);
        config.Bind(Configs.MapMaxPins, pins => seen.Add($"second {pins}"), BindProtocol.CallOnChange);
        var third = config.Bind(Configs.MapMaxPins, pins => seen.Add($"third {pins}"), BindProtocol.CallOnChange);

        // Cancelled from the front of the list first and from the end later. With 40 the second
        // and third callbacks are left, with 41 the second alone, and those left keep the order in
        // which they were bound.
        first.Cancel();
        config.ActiveUserConfig.Set(Configs.MapMaxPins, 40);
        config.Refresh();
        third.Cancel();
        config.ActiveUserConfig.Set(Configs.MapMaxPins, 41);
        config.Refresh();

        Assert.Equal(["second 40", "third 40", "second 41"], seen);
    }

    [Fact]
    public void ARefreshAskedForByACallbackRunsBeforeTheFirstReturns()
    {
        var config = Start();
        var seen = new List<string>();
        config.Bind(
            Configs.MapMaxPins,
            pins =>
            {
                seen.Add($"pins {pins}");
                config.ActiveUserConfig.Set(Configs.MusicVolumePercent, 13);
                // This call comes while a merge is running, so it is put off and returns at once;
                // "asked again" is therefore noted before "music 13". The postponed merge still
                // runs inside the outer Refresh, ahead of "returned". A callback can't count on
                // seeing its own change right after asking for a refresh.
                config.Refresh();
                seen.Add("asked again");
            },
            BindProtocol.CallOnChange
        );
        config.Bind(Configs.MusicVolumePercent, volume => seen.Add($"music {volume}"), BindProtocol.CallOnChange);

        config.ActiveUserConfig.Set(Configs.MapMaxPins, 50);
        config.Refresh();
        seen.Add("returned");
        // An equal value calls nobody.
        config.Refresh();

        Assert.Equal(["pins 50", "asked again", "music 13", "returned"], seen);
    }

    // Clearing the test layers does not wait for the compile that is running: a callback sees them gone at once.
    [Fact]
    public void ClearingTheTestLayersFromACallbackTakesEffectBeforeItReturns()
    {
        var config = Start();
        // The layer carries two keys: the pins set off the callback, and the health multiplier of
        // 4 is what the callback looks for after clearing.
        var tester = new ConfigMutator("tester", 5, [Configs.MapMaxPins + 77, Configs.BaddyHealthMultiplier + 4f]);
        var seen = new List<float>();
        config.Bind(
            Configs.MapMaxPins,
            pins =>
            {
                // Clearing takes the pins back to 30, which is a change too and can call this
                // again. Acting on 77 alone keeps the callback from clearing twice and adding a
                // second entry to seen.
                if (pins != 77)
                    return;
                config.ClearMutators();
                seen.Add(config.Get(Configs.BaddyHealthMultiplier));
            },
            BindProtocol.CallOnChange
        );

        config.SetMutators([tester]);

        Assert.Equal([1f], seen);
        Assert.Equal((1f, false), (config.Get(Configs.BaddyHealthMultiplier), config.IsActive(tester)));
    }

    [Fact]
    public void LayersOfOnePriorityGoByTheirOrderAndAPawnLayerOfTheSameNameIsKept()
    {
        var config = Start();
        IConfigMutator Layer(string name, int priority, float health) =>
            new ConfigMutator(name, priority, [Configs.BaddyHealthMultiplier + health]);
        // Both have priority 5, so the order in which they are handed over decides: the earlier
        // one wins and the multiplier is 2, not 3.
        var (two, three) = (Layer("two", 5, 2), Layer("three", 5, 3));
        // Whoever watches the test layers hears of each change once it has taken effect.
        var told = new List<string>();
        // The multiplier is read inside the callback. A notice sent ahead of the merge would leave
        // an old value in the text, such as "[two three] 1".
        config.OnActiveMutatorsChanged.Subscribe(
            (IEnumerable<IConfigMutator> layers) =>
                told.Add(
                    $"[{string.Join(" ", layers.Select(layer => layer.Name))}] {config.Get(Configs.BaddyHealthMultiplier)}"
                )
        );

        config.SetMutators([two, three]);
        Assert.Equal(2, config.Get(Configs.BaddyHealthMultiplier));
        // Added at the end of the list, it wins all the same, because priority 6 goes before
        // position.
        config.AddMutator(Layer("six", 6, 6));
        Assert.Equal(6, config.Get(Configs.BaddyHealthMultiplier));
        Assert.Equal(["two", "three", "six"], config.GetAllActiveMutators().Select(layer => layer.Name));
        config.ClearMutators();
        Assert.Equal((1, false), (config.Get(Configs.BaddyHealthMultiplier), config.IsActive(two)));
        Assert.Equal(["[two three] 2", "[two three six] 6", "[] 1"], told);

        config.SetLocalPlayerPawnMutator(Layer("pawn", 1, 7).Some());
        // The second layer has the name of the one in place, so it is passed over and 7 stays,
        // though its value differs. A changed pawn layer under the same name would not take effect
        // through this call.
        config.SetLocalPlayerPawnMutator(Layer("pawn", 1, 8).Some());
        Assert.Equal(7, config.Get(Configs.BaddyHealthMultiplier));

        var calls = 0;
        // MinimalConfigSystem supports the same Bind call: with CallNow the callback runs once
        // during the call, and the binding it returns can be cancelled.
        MinimalConfigSystem.Default.Bind(Configs.BaddyHealthMultiplier, _ => calls++, BindProtocol.CallNow).Cancel();
        Assert.Equal(1, calls);
    }

    // What the configuration cannot do it says, and it goes on with what it has.
    [Fact]
    public void WhatCannotBeDoneIsLoggedAndTheRestGoesOn()
    {
        var config = new ConfigSystem(BaselineMutatorDefinition.Baseline);
        var heard = new List<int>();
        // No protocol has the value 7. The error is logged and the callback isn't called at once,
        // but it stays registered, as the 30 and 50 it hears later show.
        config.Bind(Configs.MapMaxPins, heard.Add, (BindProtocol)7);
        // The system hasn't been started yet, so there is no handler for the player's layer. That
        // is logged, and the merge goes on with the baseline, which gives 60.
        config.Refresh();
        Assert.Equal(60, config.Get(Configs.MapMaxPins));
        // The player's layer arrives as a change from the base value.
        SystemSet.Start([Device, config]);
        config.ActiveUserConfig.Set(Configs.MapMaxPins, 50);
        config.Refresh();
        // The 30 arrives when the start brings in the player's layer over the base value of 60,
        // and the 50 comes from the edit after it.
        Assert.Equal([30, 50], heard);

        // A base layer with one record out of 140 keys leaves 139 to complain about, which is the
        // count expected of both kinds of message below.
        var thin = new ConfigMutator("thin", 0, [Configs.MapMaxPins + 30]);
        _ = new ConfigSystem(thin);
        // A key that can't be resolved gives the default of its type, false here, and one log line
        // instead of an exception.
        Assert.False(new MinimalConfigSystem(thin).Get(Configs.DoHaptics));

        var errors = _scratch.Host.Errors.Select(entry => entry.Message).ToList();
        Assert.Contains("ConfigSystem::Bind<Int32> could not handle bindProtocol '7'", errors);
        Assert.Contains("ConfigSystem::Refresh_AfterCurrentCompile _userHandler is null", errors);
        Assert.Equal(
            Configs.AllKeysList.Count - 1,
            errors.Count(message => message.StartsWith("base config thin missing key "))
        );
        Assert.Equal(
            Configs.AllKeysList.Count - 1,
            errors.Count(message =>
                message.StartsWith("CompiledMutatorHandler::RefreshForKey failed to find config key: '")
                && message.EndsWith("' in mutators 'thin'")
            )
        );
        Assert.Single(
            errors,
            message =>
                message.StartsWith("MinimalConfigSystem::Get could not resolve key '")
                && message.EndsWith("' in base mutator: 'thin'")
        );
    }

    // A new player starts on the defaults with the quality that was asked for and its preset over them: the preset's
    // texture limit, which has no default of its own, is added, and what the preset leaves alone keeps its default.
    [Fact]
    public void ANewPlayersSettingsAreTheDefaultsUnderThePresetOfTheQualityAskedFor()
    {
        var preset = DeviceGraphicsFactory.Get(MasterGraphicsQualityConfig.Low, Device);

        var layer = DefaultUserConfigFactory.CreateDefaultConfig(MasterGraphicsQualityConfig.Low, preset);

        Assert.Equal(("user_config", 1), (layer.Name, layer.Priority));
        Assert.Equal(MasterGraphicsQualityConfig.Low, layer.Get(Configs.MasterGraphicsQuality));
        // Record equality includes the value, so a default that survived where the preset has its
        // own say would fail here.
        Assert.All(
            preset.GetAllRecords(),
            record => Assert.Equal(record, layer.GetRecord(Configs.GetKeyWithName(record.StringKey)))
        );
        Assert.DoesNotContain(
            DefaultUserConfigDefinitions.DefaultUserConfigRecords,
            record => record.StringKey == Configs.GraphicsTextureLimit.Value
        );
        Assert.True(layer.Has(Configs.GraphicsTextureLimit));
        // The 97 is 96 default records plus the texture limit. The other 16 of the preset's 17
        // records replace defaults that exist already and add nothing to the count.
        Assert.Equal((100, 97), (layer.Get(Configs.MusicVolumePercent), layer.GetAllRecords().Count()));
    }

    // What the last merge made, whether one is running, and the player's layer are open fields that each compile or
    // return to the defaults writes anew.
    [Fact]
    public void TheMergesStateAndThePlayersLayerAreOpenFields()
    {
        // The lists are compared whole and in order, so a change in the fields that OpenFields
        // reports for these two classes has to be entered here too.
        Assert.Equal(
            [("Mutators", false), ("CompiledMutator", false), ("IsCompiling", false)],
            OpenFields.Of(typeof(CompiledMutatorHandler))
        );
        Assert.Equal([("Mutator", false)], OpenFields.Of(typeof(UserConfigMutatorHandler)));
    }

    // Without a device to ask for its graphics, a new player gets no settings of their own and plays on the base values.
    [Fact]
    public void ANewPlayerWhoseDeviceCannotBeAskedStaysOnTheBaseValues()
    {
        var config = new ConfigSystem(BaselineMutatorDefinition.Baseline);
        SystemSet.Start([config]);

        Assert.Equal(60, config.Get(Configs.MapMaxPins));
        // Asking for a player's layer that was never made throws and doesn't give null, so code
        // that may run without a device must not read this property unprepared.
        Assert.Throws<InvalidOperationException>(() => config.ActiveUserConfig);
        Assert.Contains(
            _scratch.Host.Errors,
            entry => entry.Message == "ConfigSystem::SystemInit_SecondPass null device info"
        );
    }

    // The player's stored settings are filed under these names, so a key that drifted from its field would lose one.
    [Fact]
    public void EveryKeyIsNamedByItsFieldAndListedInTheOrderOfTheFields()
    {
        // Reflection supplies the field names and ToSnakeCase the expected text, so a new key
        // needs a field, a matching name and a place in AllKeysList that agrees with its field's
        // position.
        var fields = typeof(Configs).GetFields().Where(field => field.FieldType.IsAssignableTo(typeof(IConfigKey)));

        Assert.Equal(fields.Select(field => field.Name.ToSnakeCase()), Configs.AllKeysList.Select(key => key.Value));
        Assert.Equal("graphics_framerate_target_in_map", Configs.GraphicsFramerateTargetInMap.Value);
        Assert.Same(Configs.DoHaptics, Configs.GetKeyWithName("do_haptics"));
        Assert.Equal(
            ["equip", "link_to_store", "purchase_in_store", "craft_upgrade", "delete", "consume"],
            ItemAction.All.Select(key => key.Label)
        );
        Assert.Equal(ItemAction.CraftUpgrade, ItemAction.AllAsDict["craft_upgrade"]);
    }

    [Fact]
    public void EveryKeyHasABaseValueAndANewPlayerStartsFromTheirOwnShareOfThem()
    {
        // Adding a key changes these totals: it needs a base value, and it either joins the
        // player's 96 default records or belongs to the 44 that baseOnly names below.
        Assert.Equal(140, Configs.AllKeysList.Count);
        Assert.All(Configs.AllKeysList, key => Assert.True(BaselineMutatorDefinition.Baseline.Has(key), key.Value));
        Assert.Equal(96, DefaultUserConfigDefinitions.DefaultUserConfigRecords.Length);
        Assert.Equal(140, BaselineMutatorDefinition.Baseline.GetAllRecords().Count());
        Assert.Equal(
            [Configs.DoAudio.Value, Configs.MandalaBaseCircumferencePercent.Value],
            [Configs.AllKeysList[0].Value, Configs.AllKeysList[^1].Value]
        );

        // The combat tuning, the spawn placements and the rings are left to the base layer and the testers' layers.
        var keys = Configs.AllKeysList.Select(key => key.Value).ToList();
        // Gives the names from one key to another, both ends included. With the ends at positions
        // 4 and 7 it skips 4 and takes 7 - 4 + 1 = 4. A key inserted between two ends thus counts
        // as base-only without a change here.
        string[] Span(IConfigKey from, IConfigKey to) =>
            [.. keys.Skip(keys.IndexOf(from.Value)).Take(keys.IndexOf(to.Value) - keys.IndexOf(from.Value) + 1)];
        string[] baseOnly =
        [
            Configs.DoAudio.Value,
            Configs.GraphicsTextureLimit.Value,
            Configs.ActiveMutatorNames.Value,
            Configs.LocalPlayerPawnOverride.Value,
            .. Span(Configs.PlayerCastSpeedMultiplier, Configs.DefaultPlayerSpawnConfig),
            .. Span(Configs.ShowMandalas, Configs.MandalaBaseCircumferencePercent),
        ];
        // Except keeps the order of the keys, so the default records must stand in that order as
        // well as cover the right ones.
        Assert.Equal(
            keys.Except(baseOnly),
            DefaultUserConfigDefinitions.DefaultUserConfigRecords.Select(record => record.StringKey)
        );

        // Where the two differ, the base value is what a layer without its own record falls back to.
        var fresh = new ConfigMutator("user_config", 1, DefaultUserConfigDefinitions.DefaultUserConfigRecords);
        (int, int, int, bool, bool, bool) Differing(IConfigMutator layer) =>
            (
                layer.Get(Configs.EncounterSwipeSensitivityPercent),
                layer.Get(Configs.GraphicsBrightness),
                layer.Get(Configs.GraphicsContrast),
                layer.Get(Configs.GraphicsReflectionsEnabled),
                layer.Get(Configs.ShowBookmarkedQuests),
                layer.Get(Configs.TryAutoLogin)
            );
        // The player's value and the baseline's differ in all six places, for instance 200 against
        // 100 for the swipe sensitivity. Making two of them equal means taking that key out of the
        // list below as well.
        Assert.Equal((200, 0, 0, false, true, true), Differing(fresh));
        Assert.Equal((100, 100, 100, true, false, false), Differing(BaselineMutatorDefinition.Baseline));
        IConfigKey[] differing =
        [
            Configs.EncounterSwipeSensitivityPercent,
            Configs.GraphicsBrightness,
            Configs.GraphicsContrast,
            Configs.GraphicsReflectionsEnabled,
            Configs.ShowBookmarkedQuests,
            Configs.TryAutoLogin,
        ];
        // The 90 remaining defaults must match the baseline in key, type and value. A default
        // changed in one of the two places fails here unless its key is listed as differing.
        Assert.All(
            DefaultUserConfigDefinitions.DefaultUserConfigRecords.Where(record =>
                !differing.Any(key => key.Value == record.StringKey)
            ),
            record =>
                Assert.Equal(
                    BaselineMutatorDefinition.Baseline.GetRecord(Configs.GetKeyWithName(record.StringKey)),
                    record
                )
        );
        // Lookup goes by the stored snake-case text; the name of the field itself isn't found.
        Assert.True(Configs.DoesKeyWithNameExist("graphics_dof") && !Configs.DoesKeyWithNameExist("GraphicsDof"));
    }

    // A hand-made encounter and a spawned player start from these; a change made to one must not move the other.
    [Fact]
    public void BothLocalPlayerPlacementsPutThePlayerOnTheirOwnTurfAndAreNotOneObject()
    {
        var manual = BaselineMutatorDefinition.Baseline.Get(Configs.ManualEncounterPlayerConfig);
        var spawned = BaselineMutatorDefinition.Baseline.Get(Configs.DefaultPlayerSpawnConfig);

        Assert.NotSame(manual, spawned);
        // The rules are compared by their length, because two separate arrays would count as
        // unequal inside the tuple even when both are empty.
        Assert.All(
            new[] { manual, spawned },
            config =>
                Assert.Equal(
                    ("local_player", new BoardPos(Lane: 0, Row: -1), false, EncounterTeam.Player, true, 0),
                    (
                        config.Label,
                        config.BsPos,
                        config.IgnoreNoPawnConstraint,
                        config.Team,
                        config.HoldsTurf,
                        config.AdditionalRules.Length
                    )
                )
        );
    }

    /// <summary>
    /// The two health layers share priority 5, so the name picked first wins and gives 2. The
    /// fivefold scale has priority 6 and wins in either order, which the first two rows check by
    /// swapping the names. For a player who isn't a tester both multipliers stay at the base value
    /// of 1.
    /// </summary>
    [Theory]
    [InlineData(true, 2, 5, false)]
    [InlineData(true, 2, 5, true)]
    [InlineData(false, 1, 1, false)]
    public void OnlyTestersGetTheLayersThatTheyName(bool isTester, float health, float scale, bool isScaleReversed)
    {
        // The event is part of the stub because the applicator system also follows changes of
        // role; this test never raises it.
        var presence = Stub.Of<IUserPresence>(("IsTester", isTester), ("OnRolesChanged", new SubEvent<UserRole[]>()));
        var config = Start(presence, new TestMutatorRepoSystem(), new UserConfigMutatorApplicatorSystem());
        // A subscriber that fails must not hold up the refresh that the names ask for.
        config.Bind(Configs.ActiveMutatorNames, _ => throw new InvalidOperationException(), BindProtocol.CallOnChange);

        // One name matches no known layer. It must not keep the names around it from being
        // applied.
        config.ActiveUserConfig.Set(
            Configs.ActiveMutatorNames,
            [
                "baddy hp x2",
                "baddy hp x5",
                "nonsense",
                .. isScaleReversed
                    ? ["baddy scale x5", "baddy scale x2"]
                    : new[] { "baddy scale x2", "baddy scale x5" },
            ]
        );
        config.Refresh();

        Assert.Equal(
            (health, scale),
            (config.Get(Configs.BaddyHealthMultiplier), config.Get(Configs.BaddyScaleMultiplier))
        );
    }

    // A tester's picks are stored by these names, and the settings list offers them in this order; only the fivefold
    // enemy scale sits above the others, so it wins wherever it is picked.
    [Fact]
    public void TheTestLayersKeepTheirNamesOrderAndPriorities()
    {
        // The names are compared one by one and in order, so a layer that is added, renamed or
        // moved in the repository has to be changed here too.
        string[] names =
        [
            "add test hexes",
            "delivery timescale x0.5",
            "delivery timescale x2",
            "3 baddy manual encounter",
            "5 baddy manual encounter",
            "slower & stronger hexes",
            "faster & weaker hexes",
            "fast mana regen & spawn",
            "slow mana regen & spawn",
            "instant mana spawns",
            "guaranteed crits",
            "show mandala value text",
            "baddy scale x0.5",
            "baddy scale x2",
            "baddy scale x5",
            "baddy hp x0.5",
            "baddy hp x2",
            "baddy hp x5",
            "baddy damage x0.5",
            "baddy damage x2",
            "baddy damage x5",
            "baddy speed x0.5",
            "baddy speed x2",
            "baddy speed x5",
            "player speed x0.5",
            "player speed x2",
            "player speed x5",
            "easy stun",
            "hide mandalas",
            "big mandalas",
            "small mandalas",
            "mandalas show name",
            "force hide env props",
        ];
        var repo = new TestMutatorRepoSystem();

        Assert.Equal(
            names.Select(name => (name, name == "baddy scale x5" ? 6 : 5)),
            repo.AllMutators.Select(mutator => (mutator.Name, mutator.Priority))
        );
        // Names match by exact case, so a capital letter is enough for the layer not to be found.
        Assert.False(repo.TryGetMutator("Baddy hp x2").HasVal);
        // A name that is taken is refused with an exception, and the layer registered first keeps
        // it.
        Assert.Throws<ArgumentException>(() => repo.RegisterMutator(new ConfigMutator("easy stun", 5, [])));
    }

    [Fact]
    public void LayersFollowTheTesterRoleAtEachRoleChange()
    {
        var presence = new RolesPresence();
        var config = Start(presence, new TestMutatorRepoSystem(), new UserConfigMutatorApplicatorSystem());
        config.ActiveUserConfig.Set(Configs.ActiveMutatorNames, ["baddy hp x2"]);
        config.Refresh();
        // The name is already picked, but without the tester role it has no effect, so the first
        // entry is 1.
        var health = new List<float> { config.Get(Configs.BaddyHealthMultiplier) };

        // The role change applies the waiting pick by itself, with no Refresh from the test.
        // Losing the role takes the layer away in the same manner, while the name stays in the
        // player's settings.
        presence.Become(UserRole.User, UserRole.Tester);
        health.Add(config.Get(Configs.BaddyHealthMultiplier));
        presence.Become(UserRole.User);
        health.Add(config.Get(Configs.BaddyHealthMultiplier));

        Assert.Equal([1, 2, 1], health);
    }

    /// <summary>
    /// A larger limit goes with a lower quality. From a base of 0 the results are the floors
    /// themselves: 2 for low, 1 for medium, 0 for high and 4 for very low. From a base of 5 they
    /// are no longer held at the floors and come to 6, 5, 5 and 6, so the two low qualities end one
    /// step above the base.
    /// </summary>
    [Theory]
    [InlineData(3, 4, 3, 3, 4)]
    [InlineData(5, 6, 5, 5, 6)]
    [InlineData(0, 2, 1, 0, 4)]
    public void TextureLimitsNeverFallBelowTheQualitysFloor(
        int baseLimit,
        int low,
        int medium,
        int high,
        int veryLow
    ) =>
        Assert.Equal(
            (low, medium, high, veryLow),
            (
                DeviceGraphicsFactory.GetTextureLimit(TextureQualityConfig.Low, baseLimit),
                DeviceGraphicsFactory.GetTextureLimit(TextureQualityConfig.Medium, baseLimit),
                DeviceGraphicsFactory.GetTextureLimit(TextureQualityConfig.High, baseLimit),
                DeviceGraphicsFactory.GetTextureLimit(TextureQualityConfig.VeryLow, baseLimit)
            )
        );

    // Each preset asks the device before it turns on an effect, and even a device that can do everything sees the
    // simple and good presets leave the dearest ones out.
    [Theory]
    [InlineData(true, "Off Off False", "On MediumQuality False", "HighQuality HighQuality True")]
    [InlineData(false, "Off Off False", "Off Off False", "Off Off False")]
    public void EachPresetTakesOnlyTheEffectsThatTheDeviceSupports(
        bool capable,
        string simple,
        string good,
        string best
    )
    {
        // The three support answers change together from row to row, while the rest stay fixed, so
        // a difference between the rows comes from them alone.
        var device = Stub.Of<IDeviceInfo>(
            ("CanSupportBloom", capable),
            ("CanSupportMotionBlur", capable),
            ("CanSupportReflection", capable),
            ("DrawsInSoftware", false),
            ("GetBaseTextureLimit", 0)
        );
        ConfigMutator[] presets =
        [
            DeviceGraphicsFactory.GetSimple(device),
            DeviceGraphicsFactory.GetGood(device),
            DeviceGraphicsFactory.GetBest(device),
        ];

        // Each text gives bloom, motion blur and reflections in that order. On the capable device
        // the simple preset still leaves all three off, the good one takes the first two, and the
        // best one takes them all. The count of 17 guards against a preset that leaves out a key,
        // which would let a lower layer show through.
        Assert.Equal(
            [
                ("master_graphics_simple", 17, simple),
                ("master_graphics_good", 17, good),
                ("master_graphics_high", 17, best),
            ],
            presets.Select(preset =>
                (
                    preset.Name,
                    preset.GetAllRecords().Count(),
                    $"{preset.Get(Configs.GraphicsBloomQuality)} {preset.Get(Configs.GraphicsMotionBlur)} "
                        + $"{preset.Get(Configs.GraphicsReflectionsEnabled)}"
                )
            )
        );
    }

    // What each preset sets whatever the device: post-processing, shadows, shaders, detail, pins, textures,
    // reflections and physics, in that order.
    [Theory]
    [InlineData(
        MasterGraphicsQualityConfig.Low,
        "True Off Normal Low VeryLow Low 20 Low 2 Minimal Minimal Minimal 30 False"
    )]
    [InlineData(
        MasterGraphicsQualityConfig.Normal,
        "True Off Normal Medium Low Medium 25 Medium 1 Minimal Minimal Minimal 30 False"
    )]
    [InlineData(
        MasterGraphicsQualityConfig.High,
        "True Off High High Medium High 30 High 0 Normal Minimal Normal 60 True"
    )]
    public void EachPresetSetsEveryDetailToItsQuality(MasterGraphicsQualityConfig quality, string details)
    {
        var preset = DeviceGraphicsFactory.Get(quality, Device);

        // The fourteen values are joined in the order of these arguments, so the rows above must
        // follow it word by word. Together with bloom, motion blur and reflections, which the test
        // above covers, they make up the 17 records of a preset. The texture limits 2, 1 and 0 are
        // the floors for a device whose base limit is 0.
        Assert.Equal(
            details,
            string.Join(
                ' ',
                preset.Get(Configs.GraphicsEnablePostProcessing),
                preset.Get(Configs.GraphicsDof),
                preset.Get(Configs.ShadowQuality),
                preset.Get(Configs.ShaderQuality),
                preset.Get(Configs.MapMeshLodBias),
                preset.Get(Configs.EncounterMeshLodBias),
                preset.Get(Configs.MapMaxPins),
                preset.Get(Configs.GraphicsTextureQuality),
                preset.Get(Configs.GraphicsTextureLimit),
                preset.Get(Configs.GraphicsReflectionsRefresh),
                preset.Get(Configs.GraphicsReflectionsProbeResolution),
                preset.Get(Configs.GraphicsReflectionsSceneDetail),
                preset.Get(Configs.PhysicsClothSimSolveFrequency),
                preset.Get(Configs.PhysicsParticleWorldCollisionEnabled)
            )
        );
    }

    [Fact]
    public void AQualityWithoutAPresetFallsBackToTheGoodOneAndSaysSo()
    {
        var custom = DeviceGraphicsFactory.Get(MasterGraphicsQualityConfig.Custom, Device);
        // A quality of 9 has no floor of its own, so the device's limit of 3 comes back unchanged.
        var limit = DeviceGraphicsFactory.GetTextureLimit((TextureQualityConfig)9, 3);

        Assert.Equal(("master_graphics_good", 3), (custom.Name, limit));
        // The factory is called here without starting a ConfigSystem, so its two complaints are
        // the whole log, in the order of the calls.
        Assert.Equal(
            [
                "DeviceGraphicsFactory::Get could not handle MasterGraphicsQualityConfig 'Custom'",
                "DeviceGraphicsFactory::GetTextureLimit could not handle TextureQualityConfig '9'",
            ],
            _scratch.Host.Errors.Select(error => error.Message)
        );
    }

    [Fact]
    public void TheFrameRateFollowsWhatTheGameIsDoing()
    {
        // The system starts out as loading, so 30 applies as soon as it is started, before the
        // test sets any state.
        var rate = new FramerateConfigApplicatorSystem(initiallyIsLoading: true);
        var config = Start(rate);
        Assert.Equal(30, Application.TargetFrameRate);
        // Setting the property applies the new rate at once, with no refresh needed; the same
        // holds for IsInMap below.
        rate.IsLoading = false;
        Assert.Equal(60, Application.TargetFrameRate);
        rate.IsInMap = true;
        // The 24 is the low frame rate that Device reports. It applies in the map as long as the
        // setting to reduce the rate there is on.
        Assert.Equal(24, Application.TargetFrameRate);
        config.ActiveUserConfig.Set(Configs.GraphicsReduceFramerateInMap, false);
        config.Refresh();
        Assert.Equal(60, Application.TargetFrameRate);

        // With the advanced settings shown the map's own target wins over the reduction, from the next application on.
        config.ActiveUserConfig.Set(Configs.GraphicsReduceFramerateInMap, true);
        config.ActiveUserConfig.Set(Configs.ShowSettingsAdvancedEnabled, true);
        config.ActiveUserConfig.Set(Configs.GraphicsFramerateTargetInMap, 45);
        config.Refresh();
        // Asks the system for the target it works out and not for what Application holds, since
        // the changed settings reach the latter at the next application.
        Assert.Equal(45, rate.TargetFramerate);
        // Sets both states in one call. Loading ranks above the map, so the rate is 30 and not the
        // map's 45.
        rate.SetContext(isInMap: true, isLoading: true);
        Assert.Equal(30, Application.TargetFrameRate);
        // Outside the map its own target of 45 no longer counts, and the general target of 60 is
        // back.
        rate.SetContext(isInMap: false, isLoading: false);
        Assert.Equal((60, 60), (rate.TargetFramerate, Application.TargetFrameRate));
    }

    /// <summary>
    /// Device has to be among the systems, or the player's layer is never made and ActiveUserConfig
    /// throws. The extra systems follow the configuration in the set, and the returned system is
    /// already started and merged.
    /// </summary>
    private static ConfigSystem Start(params object[] others)
    {
        var config = new ConfigSystem(BaselineMutatorDefinition.Baseline);
        SystemSet.Start([Device, config, .. others]);
        return config;
    }

    /// <summary>
    /// Lets a test change the roles at will by passing them to the base class, whose
    /// RefreshForRoles makes the change known to the systems that follow it.
    /// </summary>
    private sealed class RolesPresence : UserPresenceBase
    {
        public void Become(params UserRole[] roles) => RefreshForRoles(roles);
    }
}
