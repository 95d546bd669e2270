/*
 * Checks the rules for adding and spending a resource, through the model directly and through the
 * service above it. Each test starts a harness with a Soft balance of 10, makes a change, and
 * compares the balance, events, sounds and logged problems. The two levels differ on bad amounts:
 * the model refuses and logs them, while the service drops them silently before they reach a
 * model. The last test puts a second service over the same data to show that the balance is kept
 * in the stored record.
 */
using Restorer.Economy.Resources;
using Restorer.Engine.Logging;

namespace Restorer.Game.Tests.Resources;

public sealed class BalanceChangeTests
{
    /// <summary>
    /// The full type name as it appears in the log lines, which are compared as whole strings.
    /// </summary>
    private const string Model = "Restorer.Economy.Resources.ResourceModel";

    /// <summary>
    /// Each row holds a case name, the amount, the balance left from 10, and the expected log level
    /// and line. A null level means that the spending succeeds. The rows sit on the borders: 10 of
    /// 10 is paid and leaves 0, while 10.01 is refused and leaves 10.
    /// </summary>
    public static TheoryData<string, float, float, LogLevel?, string?> SpendCases() => new()
    {
        { "whole balance", 10f, 0f, null, null },
        { "part", 4f, 6f, null, null },
        { "a hair more", 10.01f, 10f, LogLevel.Error, $": Trying to spend more in {Model} type of Soft" },
        { "zero", 0f, 10f, LogLevel.Warning, $": Attempt to spend zero value to {Model} type of Soft" },
        { "negative", -1f, 10f, LogLevel.Error, $": Attempt to spend a negative value to {Model} type of Soft" },
        { "not a number", float.NaN, 10f, LogLevel.Error, $": Attempt to spend a non-finite value NaN to {Model} type of Soft" },
    };

    [Theory]
    [MemberData(nameof(SpendCases))]
    public void Spending_on_the_model_checks_the_amount_and_plays_the_pay_sound_only_when_it_spends(
        string _, float amount, float balanceAfter, LogLevel? level, string? line)
    {
        using var h = new ResourcesHarness(configs: (ResourceType.Soft, 10f));
        var changes = 0;
        var spent = new List<float>();
        h.Soft.OnChange += () => changes++;
        h.Service.OnResourceSpend += (_, value) => spent.Add(value);

        h.Soft.Spend(amount);

        // The one switch for the checks below: a paid case has one sound, one change and one spend
        // event, a refused one has none of them but exactly one logged problem.
        var paid = level == null;
        Assert.Equal(balanceAfter, h.Soft.Value);
        // The stored record must move together with the model, since it is what gets saved.
        Assert.Equal(balanceAfter, h.Provider.Data!.Resources.Single().Value);
        Assert.Equal(paid ? new[] { "Pay" } : Array.Empty<string>(), h.Audio.Requested);
        Assert.Equal(paid ? 1 : 0, changes);
        Assert.Equal(paid ? new[] { amount } : Array.Empty<float>(), spent);
        Assert.Equal(paid ? Array.Empty<(LogLevel, string)>() : new[] { (level!.Value, line!) }, h.Problems);
    }

    /// <summary>
    /// Zero is only a warning, while negative and non-finite amounts are errors; in all of these
    /// the balance stays at 10.
    /// </summary>
    [Theory]
    [InlineData(5f, 15f, null)]
    [InlineData(0f, 10f, LogLevel.Warning)]
    [InlineData(-5f, 10f, LogLevel.Error)]
    [InlineData(float.NaN, 10f, LogLevel.Error)]
    [InlineData(float.PositiveInfinity, 10f, LogLevel.Error)]
    public void Adding_on_the_model_is_silent_and_raises_change_then_add(float amount, float balanceAfter, LogLevel? level)
    {
        using var h = new ResourcesHarness(configs: (ResourceType.Soft, 10f));
        var events = new List<string>();
        h.Soft.OnChange += () => events.Add("change");
        h.Service.OnResourceAdd += (model, value) => events.Add($"add {model.Type} {value}");

        h.Soft.Add(amount);

        Assert.Equal(balanceAfter, h.Soft.Value);
        Assert.Empty(h.Audio.Requested);
        // One list takes both events, so the comparison also proves their order: the change comes
        // first, then the add with its amount.
        Assert.Equal(level == null ? new[] { "change", "add Soft 5" } : Array.Empty<string>(), events);
        Assert.Equal(level == null ? Array.Empty<LogLevel>() : new[] { level.Value }, h.Problems.Select(p => p.Level));
    }

    /// <summary>
    /// The first three amounts would be logged by the model itself, so the empty problem list
    /// proves that the service stops them earlier. None and Exp have a valid amount but no model
    /// here to receive it.
    /// </summary>
    [Theory]
    [InlineData(ResourceType.Soft, 0f)]
    [InlineData(ResourceType.Soft, -3f)]
    [InlineData(ResourceType.Soft, float.NaN)]
    [InlineData(ResourceType.None, 10f)]
    [InlineData(ResourceType.Exp, 10f)]
    public void The_service_ignores_a_non_positive_amount_none_and_an_unconfigured_type_without_a_word(ResourceType type, float amount)
    {
        using var h = new ResourcesHarness(configs: (ResourceType.Soft, 10f));

        h.Service.AddResource(type, amount);
        h.Service.SpendResource(type, amount);

        Assert.Equal(10f, h.Soft.Value);
        Assert.Empty(h.Problems);
        Assert.Empty(h.Audio.Requested);
    }

    [Fact]
    public void The_service_adds_and_spends_through_the_model()
    {
        using var h = new ResourcesHarness(configs: (ResourceType.Soft, 10f));

        // 10 + 25 gives 35, and spending 30 leaves 5. Spending 6 is then more than the balance, so
        // it is refused with one error and the 5 stays; only the first spending plays the sound.
        h.Service.AddResource(ResourceType.Soft, 25f);
        h.Service.SpendResource(ResourceType.Soft, 30f);
        h.Service.SpendResource(ResourceType.Soft, 6f);

        Assert.Equal(5f, h.Soft.Value);
        Assert.Equal(new[] { "Pay" }, h.Audio.Requested);
        Assert.Equal(LogLevel.Error, Assert.Single(h.Problems).Level);
    }

    /// <summary>
    /// A price equal to the balance is affordable. A price of 0 is affordable for Soft but not for
    /// Exp or None, because without a model the answer is false whatever the price.
    /// </summary>
    [Theory]
    [InlineData(ResourceType.Soft, 10f, true)]
    [InlineData(ResourceType.Soft, 10.01f, false)]
    [InlineData(ResourceType.Soft, 0f, true)]
    [InlineData(ResourceType.Exp, 0f, false)]
    [InlineData(ResourceType.None, 0f, false)]
    public void Can_afford_compares_with_the_balance_and_is_false_for_a_type_without_a_model(ResourceType type, float price, bool expected)
    {
        using var h = new ResourcesHarness(configs: (ResourceType.Soft, 10f));

        Assert.Equal(expected, h.Service.IsEnough(type, price));
        // Only Soft has a model to ask directly, and it must agree with the service.
        if (type == ResourceType.Soft) Assert.Equal(expected, h.Soft.IsEnough(price));
    }

    [Fact]
    public void A_new_scene_wraps_the_same_record_so_a_balance_carries_over()
    {
        using var h = new ResourcesHarness(configs: (ResourceType.Soft, 10f));
        h.Service.SpendResource(ResourceType.Soft, 4f);
        // Shares the provider and configuration with the first service, and nothing is saved or
        // loaded in between.
        var next = new ResourcesService(Gameplay.CallRecorder.Create<Restorer.App.Assets.ISpriteProvider>(), h.Provider, h.Configuration, h.Audio);

        next.Initialize();

        // 10 - 4 = 6: the existing record is used, and the configured start of 10 is not applied
        // again.
        Assert.Equal(6f, next.GetResource(ResourceType.Soft)!.Value);
        // Initialising over an existing record must not add a second Soft entry.
        Assert.Equal(new[] { "Soft" }, next.Resources.Select(r => r.Type.ToString()));
    }
}
