namespace Vexar.Core.App;

public partial class StartupSceneBootstrap
{
    internal Option<LoadOp> _loadOp;

    /// <summary>Starts the download of what a label names.</summary>
    internal Func<string, AssetHandle> Download { get; set; } = AssetService.Download;

    /// <summary>Runs one operation of the asset service, and turns whatever goes wrong into a failure.</summary>
    internal async Task<ValOrE<T>> HandleStartupOp<T>(string label, Func<AssetHandle<T>> start, float expectedTime)
    {
        var op = $"{Owner} op<{typeof(T).Name}>";
        Log.Info($"{op} '{label}'");
        if (AutoFailOp)
            return new(new VexarException("dev instaFail"));

        AssetHandle<T> handle;
        try
        {
            handle = start();
        }
        catch (Exception e)
        {
            return new(NetworkError($"{op} failed to get operation handle for '{label}'", e));
        }

        // A handle that is done already has nothing to estimate.
        if (handle is { IsDone: true, IsValid: false })
            return new(NetworkError($"{op} '{label}' failed, invalid handle", handle.Exception));
        if (!handle.IsDone)
        {
            _loadOp = new(new LoadOp([handle], expectedTime));
            await handle.Finished;
        }
        // A handle given up while it ran comes back with no status.
        var problem = handle switch
        {
            { Status: AssetStatus.Failed } => "failed during operation",
            { Status: AssetStatus.None } => $"finished with invalid status '{handle.Status}'",
            { UntypedResult: null } => "finished with null result",
            _ => null,
        };
        if (problem is not null)
            return new(NetworkError($"{op} '{label}' {problem}", handle.Exception));

        Log.Info($"{op} '{label}' completed successfully '{handle.UntypedResult}'");
        _loadOp = default;
        return new((T)handle.UntypedResult!);
    }

    /// <summary>Downloads some labels as one group, and yields the first failure.</summary>
    internal async Task<Option<VexarException>> LoadAtLabel(float expectedTime, string[] labels)
    {
        var joined = string.Join(", ", labels);
        Log.Info($"{Owner} LoadAtLabel @ '{joined}' start");
        List<AssetHandle> ops = [];
        foreach (var label in labels)
        {
            AssetHandle handle;
            try
            {
                handle = Download(label);
            }
            catch (Exception e)
            {
                return NetworkError($"LoadAtLabel @ '{label}' failed to get handle", e).Some();
            }
            if (!handle.IsValid)
                Log.Info($"{Owner}::LoadAtLabel @ '{label}' handle is invalid - this is probably ok");
            else if (handle.IsDone && handle.Status != AssetStatus.Succeeded)
                return NetworkError($"LoadAtLabel @ '{label}' is done but did not succeed", null).Some();
            else if (handle.IsDone)
                Log.Info($"{Owner}::LoadAtLabel @ '{label}' handle is done - this is probably ok");
            else
            {
                ops.Add(handle);
                Log.Info($"{Owner} load @ '{label}' successfully added to ops");
            }
        }
        if (ops.Count == 0)
        {
            Log.Info($"{Owner}::LoadAtLabel @ '{joined}' dlCoreOps is empty - this is probably ok");
            return default;
        }

        Log.Info($"{Owner} load @ '{joined}' handling ops '{string.Join(", ", ops.Select(op => op.Name))}'");
        var group = new LoadOp([.. ops], expectedTime);
        _loadOp = new(group);
        await group.T;

        foreach (var handle in ops.Where(handle => handle.IsValid))
        {
            if (!handle.IsDone)
                return NetworkError($"LoadAtLabel op '{handle.Name}' did not finish", null).Some();
            if (handle.Status != AssetStatus.Succeeded)
                return NetworkError($"LoadAtLabel op '{handle.Name}' bad status '{handle.Status}'", null).Some();
        }

        Log.Info($"{Owner} load @ '{joined}' completed successfully");
        group.Dispose();
        _loadOp = default;
        // The release runs on by itself; the group's answer does not wait for it.
        _ = Scenes.ReleaseUnusedAssets();
        return default;
    }

    // A group's failure says which download went wrong and no more; a single operation's carries its own exception.
    private VexarException NetworkError(string message, Exception? cause) => new(message, _loc.NetworkErrorLoc, cause);

    /// <summary>Guesses a group's progress from the time that it has taken, until its download says more.</summary>
    /// <remarks>A value: the scene ticks its copy each frame and keeps the advanced one.</remarks>
    internal struct LoadOp(AssetHandle[] ops, float expectedTime)
    {
        public readonly AssetHandle[] Ops = ops;
        public bool HasInitializedBasePercent;
        public float BaseAvg;
        public float BaseAvgOffsetMult = 1;
        public float ExpectedTime = expectedTime;
        public float ElapsedTime;

        /// <summary>Completes when every operation of the group has.</summary>
        public readonly Task T = Task.WhenAll(ops.Select(op => op.Finished));

        /// <summary>Advances the estimate by a frame into <paramref name="progress"/>, and gives the group as it then stands.</summary>
        public LoadOp Tick(float dt, ref float progress)
        {
            var share = Ops.Any(op => op.IsValid) ? Ops.Where(op => op.IsValid).Sum(op => op.Progress) / Ops.Length : 1;
            if (!HasInitializedBasePercent)
                (BaseAvg, BaseAvgOffsetMult, HasInitializedBasePercent) = (share, 1 - share, true);
            ElapsedTime += dt;
            var timeShare = Math.Clamp(ElapsedTime / ExpectedTime, 0, 1);

            // The expectation recedes, so that time alone never fills the bar.
            ExpectedTime += timeShare * dt;
            var downloaded = (share - BaseAvg) * BaseAvgOffsetMult;
            progress = timeShare + Math.Clamp(downloaded, 0, 1) * (downloaded - timeShare);
            return this;
        }

        /// <summary>Lets go of the finished waits of the group and of its handles that are still held.</summary>
        public readonly void Dispose()
        {
            foreach (var op in Ops)
            {
                if (op.IsValid && op.Finished.IsCompleted)
                    op.Finished.Dispose();
            }
            if (T.IsCompleted)
                T.Dispose();
        }
    }
}
