/*
 * Pins down the text that tagged loggers hand to the engine log, and the limits of the pooled line
 * builders. Log lines are read back from a memory sink that receives them only while the capture
 * scope is open, so each logging call sits inside a using on EngineLog.Capture.
 */
using Restorer.App.Common;
using Restorer.Engine.Logging;

namespace Restorer.Game.Tests.Common;

public class TaggedLoggingTests
{
    private readonly MemoryLogSink _log = new();

    [Theory]
    [InlineData("LOADING", "x", "[LOADING] : x")]
    [InlineData("", "x", ": x")]
    [InlineData(null, "x", ": x")]
    public void A_line_is_the_tag_text_a_colon_and_the_message(string? tag, string message, string expected)
    {
        // The using covers just this statement, so the sink is detached again before its lines are
        // read.
        using (EngineLog.Capture(_log)) new TagLog(tag).D(message);
        Assert.Equal(expected, Assert.Single(_log.Lines));
    }

    [Theory]
    [InlineData("LOADING", "THREADING", "[LOADING:THREADING] ")]
    [InlineData("", "SUB", "[SUB] ")]
    public void A_sub_tag_goes_inside_the_brackets(string tag, string sub, string expected)
    {
        // With an empty tag the sub tag stands alone in the brackets, without a leading colon.
        Assert.Equal(expected, new TagLog(tag).GetFullTag(sub));
    }

    [Fact]
    public void Levels_reach_the_engine_and_exceptions_carry_their_full_text()
    {
        using (EngineLog.Capture(_log))
        {
            Log.Boot.W("careful");
            Log.Boot.E("sub", "broken");
            Log.Boot.E(new InvalidOperationException("bad state"));
        }

        Assert.Equal(new[] { LogLevel.Warning, LogLevel.Error, LogLevel.Exception }, _log.Entries.Select(e => e.Level));
        Assert.Equal("[BOOT:sub] : broken", _log.Lines[1]);
        // Only the start is compared, because the exception's full text may run on after its
        // message.
        Assert.StartsWith("[BOOT] : System.InvalidOperationException: bad state", _log.Lines[2]);
    }

    [Fact]
    public void ThrowException_prefixes_its_tag()
    {
        var error = Assert.Throws<Exception>(() => Log.Balance.ThrowException("no sheet"));
        // Thrown messages join tag and text with a space, unlike log lines, which put a colon
        // between them.
        Assert.Equal("[BALANCE] no sheet", error.Message);
        Assert.Equal("[BALANCE:quest] no row", Assert.Throws<Exception>(() => Log.Balance.ThrowException("quest", "no row")).Message);
    }

    [Fact]
    public void The_builder_pool_holds_exactly_its_count()
    {
        var pool = new BuilderLogPool(new TagLog(""), 5);
        // ToList forces all five rents now; a lazy query would leave the pool full and the sixth
        // Rent would succeed.
        var rented = Enumerable.Range(0, 5).Select(_ => pool.Rent()).ToList();

        var peek = Assert.Throws<ArgumentOutOfRangeException>(() => pool.Rent());
        Assert.StartsWith("You are trying to Peek more string builder then you define", peek.Message);
        Assert.Equal("_buildersCount", peek.ParamName);

        rented[0].AppendFormat("{0} and {1}", 1, 2);
        using (EngineLog.Capture(_log)) pool.ReturnAndLog(rented[0], "POOL");
        Assert.Equal("[POOL] : 1 and 2", Assert.Single(_log.Lines));

        // With rented[0] already returned, these four refill the pool to five, so one more return
        // exceeds its count.
        foreach (var packer in rented.Skip(1)) pool.ReturnAndLog(packer);
        var extra = Assert.Throws<ArgumentOutOfRangeException>(() => pool.ReturnAndLog(new LogPacker()));
        Assert.StartsWith("You are trying to Return more string builder then you define", extra.Message);
    }
}
