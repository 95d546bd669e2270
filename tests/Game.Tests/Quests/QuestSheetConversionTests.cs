/*
 * Checks how a quest row turns into typed configs when the JSON text in an element's parameters is
 * missing, broken or incomplete. Each test puts a bad element beside good ones, converts the row
 * under a captured log, and expects the bad one to be left out with an error that names its row
 * and quest.
 */
using Restorer.Engine.Logging;
using Restorer.Progress.Quests;

namespace Restorer.Game.Tests.Quests;

public sealed class QuestSheetConversionTests
{
    /// <summary>
    /// The cases are no text, empty text, JSON cut off in the middle, and valid JSON that is an
    /// array where an object is needed.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("{\"All\":tru")]
    [InlineData("[1,2]")]
    public void An_element_with_missing_or_unreadable_parameters_is_logged_and_left_out_and_its_row_still_converts(string? json)
    {
        var log = new MemoryLogSink();
        using var _ = EngineLog.Capture(log);
        var row = new QuestRow
        {
            Id = "flat",
            Arr =
            {
                new QuestElem { QuestId = 3, Type = QuestType.RemoveTrash, ParamsJSON = "{\"All\":true}" },
                new QuestElem { QuestId = 1, Type = QuestType.RemoveSplat, ParamsJSON = json },
                new QuestElem { QuestId = 2, Type = QuestType.BreakObject },
            },
        };

        var (id, configs) = row.ConvertToGameReadyConfigs();

        Assert.Equal("flat", id);
        // The remaining configs keep the order of the row and are not sorted by id. BreakObject
        // has no parameters either, but it stays with null Params and logs no missing-parameter
        // failure that would remove it.
        Assert.Equal(new[] { 3, 2 }, configs.Select(c => c.Id));
        Assert.True(Assert.IsType<RemoveTrashParams>(configs[0].Params).All);
        Assert.Null(configs[1].Params);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Line.Contains("row 'flat', quest 1"));
    }

    /// <summary>
    /// Empty, blank, null and absent ids all count as blank. The JSON itself is readable here, so
    /// the rejection comes from checking the value and not from parsing.
    /// </summary>
    [Theory]
    [InlineData("{\"Id\":\"\"}")]
    [InlineData("{\"Id\":\"  \"}")]
    [InlineData("{\"Id\":null}")]
    [InlineData("{}")]
    public void A_purchase_quest_without_an_item_type_is_rejected_naming_its_location_and_quest(string json)
    {
        var log = new MemoryLogSink();
        using var _ = EngineLog.Capture(log);
        var row = new QuestRow
        {
            Id = "kitchen",
            Arr =
            {
                new QuestElem { QuestId = 4, Type = QuestType.PurchaseInterior, ParamsJSON = json },
                new QuestElem { QuestId = 5, Type = QuestType.PurchaseInterior, ParamsJSON = "{\"Id\":\"Sofa\"}" },
            },
        };

        var (_, configs) = row.ConvertToGameReadyConfigs();

        Assert.Equal("Sofa", Assert.IsType<PurchaseInteriorParams>(Assert.Single(configs).Params).Id);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Line.Contains("row 'kitchen', quest 4") && e.Line.Contains("'Id' is blank"));
    }
}
