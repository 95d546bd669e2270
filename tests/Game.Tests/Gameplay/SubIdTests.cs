/*
 * Pins ExtractSubId: it cuts at the first underscore only, so "a_b_c" gives "b_c", and gives null
 * when there is no underscore or nothing follows it.
 */
using Restorer.Progress.Quests;

namespace Restorer.Game.Tests.Gameplay;

public sealed class SubIdTests
{
    [Theory]
    [InlineData("Shelter_12", "12")]
    [InlineData("a_b_c", "b_c")]
    [InlineData("_x", "x")]
    [InlineData("0b6e1c7e-4a8f-4f57-9d0e-2f1c9d1a0001_bottle_3", "bottle_3")]
    [InlineData("abc", null)]
    [InlineData("abc_", null)]
    [InlineData("", null)]
    public void The_sub_id_is_the_text_after_the_first_underscore(string id, string? subId)
    {
        Assert.Equal(subId, QuestExtensions.ExtractSubId(id));
    }
}
