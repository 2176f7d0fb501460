namespace Vexar.Core.Encounter;

/// <summary>
/// The work that both endings of a fight do alike: a theme, a camera, both teams' emotes, the summary of what the
/// fight earned and the report that the exit has begun. Each ending keeps its own services and hands them in.
/// </summary>
internal static class Outro
{
    public static IPawnChassis Player(IEncounterWorld world) => world.LocalPlayerPawnO.Now.Val;

    public static ICharacter Character(BaseEfgNode node) => node.GraphContext.LContext.LocalPlayerCharacter;

    public static float HealthPercent(IPawnChassis player) =>
        player.Stats.Get(CommonStat.Health, IntWithMaxStatValue.Zero).Percent;

    public static int ConsumablesUsed(IPawnChassis player) =>
        player
            .Stats.Get(PlayerStat.ConsumableAwareness, ConsumableAwarenessStatValue.Empty)
            .Consumed.Sum(stack => stack.Quantity);

    public static string DetailsStr(BaseEfgNode node, IDeviceLocalTime time, ILocRepo loc, IContentRepo content) =>
        string.Format("cid: {0}\n", Character(node).Id)
        + "utcnow: "
        + time.UtcNow.ToString("u")
        + "\n"
        + node.GraphContext.LContext.PlayableSession.GetDetailsStr(loc, content);

    /// <summary>The ending is over: every emote ends and its camera gives way.</summary>
    public static void EndStaging(IEncounterWorld world, VirtualCamera cam)
    {
        var teams = world.Teams;
        foreach (var pawn in teams.PlayerTeam.Pawns.Concat(teams.BaddyTeam.Pawns))
            pawn.Anatomy.PawnAnim.DoEmoteEnd();
        cam.Priority = VirtualCameraPriority.Unused;
    }

    /// <summary>The fight's music gives way to one of the ending's themes.</summary>
    public static void PlayTheme(IAudioMix mix, IMusic music, IAudio audio, AppAudioArray themes)
    {
        mix.GoToSnapshot(mix.CombatCutsceneSnapshot);
        music.Clear(Timing.ShortEase, AnimProtocol.Do);
        audio.Do(
            new AudioClipRequest(
                (themes.Val ?? []).Random(),
                EncounterMusic.Volume,
                VolumeChannel.Music,
                AudioProtocol.Once
            )
        );
    }

    /// <summary>The ending's camera takes over, and each side acts out how the fight went for it.</summary>
    public static void StageShot(VirtualCamera cam, Team winners, Team losers)
    {
        cam.Priority = VirtualCameraPriority.ActiveCinematicSequence;
        Emote(winners, EmoteAnimationType.Victory);
        Emote(losers, EmoteAnimationType.Defeat);
    }

    // The fallen are left lying: an emote would lift a body from where it fell, a beaten imp to cheer its side's win or
    // to act out a defeat that its death has already shown.
    public static void Emote(Team team, EmoteAnimationType emote)
    {
        foreach (var pawn in team.Pawns.Where(pawn => !pawn.Animator.IsLoopingEmote && !IsFallen(pawn)))
            pawn.Anatomy.PawnAnim.DoEmote(emote, loop: true, AnimLogProtocol.LogIfMissing);

        static bool IsFallen(IPawnChassis pawn) => pawn.Stats.Is(CommonStat.IsAlive, Bool.False);
    }

    /// <summary>What the fight has earned so far, summed up for the analytics, in the order of the summary's fields.</summary>
    public static (int Xp, int Gold, int Gems, int ItemCount, int HighestRarity, string Items) Summary(
        IPawnChassis localPlayer,
        IContentRepo content
    )
    {
        if (!localPlayer.Stats.Get(PlayerStat.RewardAwareness, out var tally))
            return (0, 0, 0, 0, -1, "none");

        var manifest = content.GetTheOnly<ContentItemManifest>();
        var rarities =
            from stack in tally.Items
            from item in content.TryGet(stack.InventoryItemId).ToEnumerable()
            from frame in content.TryGet(item.FrameId).ToEnumerable()
            select frame.RarityRanking;
        return (
            (int)tally.XpGained,
            Gained(manifest.GoldId),
            Gained(manifest.GemsId),
            tally.Items.Count,
            rarities.Aggregate(-1, Math.Max),
            $"items: {tally.Items.ToGroceryList()}"
        );

        int Gained(Id<CurrencyModel> currency) =>
            (int)tally.CurrencyGained.Find(entry => entry.CurrencyId == currency).Value;
    }

    public static void ReportExitStarted(
        BaseEfgNode node,
        IAnalyticsReporter reporter,
        IPawnChassis localPlayerPawn,
        int gold,
        int gems,
        int itemCount,
        int highestRarity
    )
    {
        var health = localPlayerPawn.Stats.Get(CommonStat.Health, IntWithMaxStatValue.Zero);
        var consumed = localPlayerPawn.Stats.Get(PlayerStat.ConsumableAwareness, ConsumableAwarenessStatValue.Empty);
        var graph = node.Graph;
        reporter.Report(
            new EncounterExitStartedEvent(
                node.GraphContext.LContext.PlayableSession.Playable.KestrumName.Some(),
                Character(node).Stats.Level,
                consumed.Consumed.Sum(stack => stack.Quantity),
                health.Percent,
                graph.ElapsedTime,
                graph.Result.Now,
                gold,
                gems,
                itemCount,
                highestRarity
            )
        );
    }
}
