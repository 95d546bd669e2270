/*
 * Checks that the cheat service keeps a count of running pauses per kind from the pause service's
 * events, and that the cheat actions log those counts. The events come from a small pause service
 * that holds no state, so the counts seen are the cheat service's own. It counts between
 * `Initialize` and `Dispose`, which is why the tests call `Initialize` before the pauses they
 * expect to find.
 */
using Restorer.App.Cheats;
using Restorer.Engine.Logging;
using Restorer.Services.Pause;

namespace Restorer.Game.Tests.Cheats;

public class CheatServiceTests
{
    /// <summary>
    /// Passes requests on as events without checking them, so a test can send a continue that has
    /// no matching pause.
    /// </summary>
    private sealed class EventPauseService : IPauseService
    {
        public event Action<PauseType>? OnPause;
        public event Action<PauseType>? OnContinue;
        public bool IsPauseEnabled(PauseType mask) => false;
        public void Pause(PauseType mask) => OnPause?.Invoke(mask);
        public void Continue(PauseType mask) => OnContinue?.Invoke(mask);
    }

    // "+Kind" is a pause announced by the pause service, "-Kind" a continue.
    [Theory]
    [InlineData("+Time +Time -Time", "Time=1")]
    [InlineData("+Time +Time -Time -Time", "")]
    [InlineData("-Time", "")]
    [InlineData("+Audio -Time", "Audio=1")]
    [InlineData("+Time -Time -Time +Time", "Time=1")]
    [InlineData("+Input +Save +Input -Save", "Input=2")]
    public void Counts_follow_the_pause_service_and_a_kind_leaves_when_its_last_request_ends(string steps, string expected)
    {
        var pauses = new EventPauseService();
        var cheats = new CheatService(pauses);
        cheats.Initialize();

        // A surplus continue must not push a count below zero. In "+Time -Time -Time +Time" the
        // third step finds nothing to end, so the last one gives 1; a count of -1 would have
        // brought it to 0.
        foreach (var step in steps.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var kind = Enum.Parse<PauseType>(step[1..]);
            if (step[0] == '+') pauses.Pause(kind);
            else pauses.Continue(kind);
        }

        // Sorting by kind makes the text independent of dictionary order, and no running pauses
        // give an empty string.
        Assert.Equal(expected, string.Join(",", cheats.PauseCount.OrderBy(p => p.Key).Select(p => $"{p.Key}={p.Value}")));
    }

    [Fact]
    public void Nothing_is_counted_before_initialise_or_after_dispose()
    {
        var pauses = new EventPauseService();
        var cheats = new CheatService(pauses);
        pauses.Pause(PauseType.Time);
        cheats.Initialize();
        pauses.Pause(PauseType.Audio);
        cheats.Dispose();
        pauses.Pause(PauseType.Audio);
        pauses.Continue(PauseType.Audio);

        // The Time pause came too early and the last two Audio events too late. The single 1 also
        // shows that `Dispose` keeps the counts already made.
        Assert.Equal(new[] { KeyValuePair.Create(PauseType.Audio, 1) }, cheats.PauseCount);
    }

    [Fact]
    public void Checking_the_pauses_writes_one_error_line_per_kind_and_nothing_when_none_is_active()
    {
        var pauses = new EventPauseService();
        var cheats = new CheatService(pauses);
        cheats.Initialize();
        // Checking the pauses needs no content service, so null is enough here.
        var actions = new CheatActions(null!, cheats);
        var sink = new MemoryLogSink();
        using (EngineLog.Capture(sink)) actions.CheckPause();
        Assert.Empty(sink.Entries);

        pauses.Pause(PauseType.Time);
        pauses.Pause(PauseType.Time);
        pauses.Pause(PauseType.UIInput);
        using (EngineLog.Capture(sink)) actions.CheckPause();

        Assert.All(sink.Entries, e => Assert.Equal(LogLevel.Error, e.Level));
        // Three pauses of two kinds give two lines, with the repeat shown as a count of 2. The
        // sink was empty before, so both lines come from this call.
        Assert.Equal(2, sink.Entries.Count);
        Assert.EndsWith("Time: 2", sink.Entries[0].Line);
        Assert.EndsWith("UIInput: 1", sink.Entries[1].Line);
    }
}
