/*
 * Checks that `BrindleLogger` picks exceptions out of the log and raises `exceptionEvent` for the
 * first one only. Being first is counted per exception logged, whether or not anyone was
 * subscribed at the time.
 */
using Burrow.Engine;
using Xunit;

namespace Burrow.Game.Tests.Core;

public class BrindleLoggerTests
{
    [Fact]
    public void Only_the_first_exception_of_the_run_is_handed_on_with_its_trace()
    {
        using var world = new GameTestWorld();
        var logger = new GameObject("Managers").AddComponent<BrindleLogger>();
        var texts = new List<Func<string>>();
        // The event hands over a function that yields the text, not the text itself, so the list
        // stores functions and the assertion has to call the one it gets.
        logger.exceptionEvent += texts.Add;

        Log.Error("not this");
        Log.Warning("nor this");
        Log.Write("boom", "at Somewhere()", LogLevel.Exception);
        Log.Write("second", "at Elsewhere()", LogLevel.Exception);

        var text = Assert.Single(texts);
        Assert.Equal("boom \n at Somewhere()", text());
        Assert.True(logger.isExceptionHangled);
    }

    /// <summary>
    /// The early exception uses up the single report, so a listener has to subscribe before
    /// anything can fail.
    /// </summary>
    [Fact]
    public void An_exception_nobody_listens_to_still_counts_as_the_first()
    {
        using var world = new GameTestWorld();
        var logger = new GameObject("Managers").AddComponent<BrindleLogger>();
        Log.Write("early", "", LogLevel.Exception);
        int raised = 0;
        logger.exceptionEvent += _ => raised++;
        Log.Write("late", "", LogLevel.Exception);
        Assert.Equal(0, raised);
    }
}
