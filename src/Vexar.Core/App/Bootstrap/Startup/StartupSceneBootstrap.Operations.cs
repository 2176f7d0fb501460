namespace Vexar.Core.App;

public sealed partial class StartupSceneBootstrap
{
    private Option<LoadOp> _loadOp;

    /// <summary>Runs one operation of the asset service, and turns whatever goes wrong into a failure.</summary>
    private async Task<ValOrE<T>> HandleStartupOp<T>(string label, Func<AssetHandle<T>> start, float expectedTime = 3)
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

        _loadOp = new(new LoadOp([handle], expectedTime));
        await handle.Finished;
        var problem = handle switch
        {
            { IsValid: false } => "failed, invalid handle",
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
    private async Task<Option<VexarException>> LoadAtLabel(float expectedTime, string[] labels)
    {
        var joined = string.Join(", ", labels);
        Log.Info($"{Owner} LoadAtLabel @ '{joined}' start");
        AssetHandle[] handles = [.. labels.Select(AssetService.Download)];
        _loadOp = new(new LoadOp(handles, expectedTime));
        foreach (var handle in handles)
            await handle.Finished;

        if (Array.Find(handles, handle => handle is { IsValid: true, Status: not AssetStatus.Succeeded }) is { } bad)
            return NetworkError($"LoadAtLabel op '{bad.Name}' bad status '{bad.Status}'", bad.Exception).Some();

        Log.Info($"{Owner} load @ '{joined}' completed successfully");
        _loadOp = default;
        return default;
    }

    private VexarException NetworkError(string message, Exception? cause) => new(message, _loc.NetworkErrorLoc, cause);

    /// <summary>Guesses a group's progress from the time that it has taken, until its download says more.</summary>
    internal sealed class LoadOp(AssetHandle[] ops, float expectedTime)
    {
        private float? _baseAvg;
        private float _elapsedTime;

        public float Tick(float dt)
        {
            var share = ops.Any(op => op.IsValid) ? ops.Where(op => op.IsValid).Sum(op => op.Progress) / ops.Length : 1;
            var start = _baseAvg ??= share;
            _elapsedTime += dt;
            var timeShare = Math.Clamp(_elapsedTime / expectedTime, 0, 1);

            // The expectation recedes, so that time alone never fills the bar.
            expectedTime += timeShare * dt;
            var downloaded = (share - start) * (1 - start);
            return timeShare + Math.Clamp(downloaded, 0, 1) * (downloaded - timeShare);
        }
    }
}
