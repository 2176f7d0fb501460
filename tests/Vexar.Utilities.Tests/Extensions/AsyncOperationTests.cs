/*
 * Checks when an await on an AssetHandle resumes and what it yields: Take and the test write to
 * one list of steps, whose order is then compared.
 */
namespace Vexar.Utilities.Tests;

public sealed class AsyncOperationTests
{
    private static async Task<string> Take(AssetHandle<TextAsset> handle, List<string> steps)
    {
        steps.Add("waits");
        var result = await handle;
        // After a failure the result has no text, so the step shows '' while the method returns
        // "nothing".
        steps.Add($"took '{result?.Text}'");
        return result?.Text ?? "nothing";
    }

    // Waiting resumes inside the request's completion, and a failed request yields its default result, not its failure.
    [Theory]
    [InlineData(true, "waits,finishing,took 'pip',finished")]
    [InlineData(false, "waits,finishing,took '',finished")]
    public async Task AWaitTakesTheResultAsTheRequestEnds(bool succeeds, string expected)
    {
        var handle = new AssetHandle<TextAsset>("pip");
        var steps = new List<string>();
        AsyncOperationAwaiter<TextAsset> awaiter = handle.GetAwaiter();
        Assert.False(awaiter.IsCompleted);

        // Take runs straight through to its await, so "waits" is noted before "finishing".
        var taking = Take(handle, steps);
        steps.Add("finishing");
        if (succeeds)
            handle.Succeed(new TextAsset("pip", "pip"));
        else
            handle.Fail(new InvalidOperationException("gone"));
        steps.Add("finished");

        Assert.True(awaiter.IsCompleted);
        Assert.Equal(expected, string.Join(',', steps));
        // Nothing has been awaited here yet, so Take must have finished within Succeed or Fail.
        Assert.True(taking.IsCompletedSuccessfully);
        Assert.Equal(succeeds ? "pip" : "nothing", await taking);
    }
}
