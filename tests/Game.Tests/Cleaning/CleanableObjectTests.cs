/*
 * Checks the cleanable object model on its own, without a scene: which ids it answers to, and that
 * cleaning it again is silent.
 */
using Restorer.World.Cleaning;

namespace Restorer.Game.Tests.Cleaning;

public class CleanableObjectTests
{
    /// <summary>
    /// The short id is what follows the first underscore, so "Shelter_Window_1" gives "Window_1".
    /// An empty question never matches, even for "trailing_", where nothing follows.
    /// </summary>
    [Theory]
    [InlineData("Shelter_Window_1", "Window_1", true)]
    [InlineData("Shelter_Window_1", "Shelter_Window_1", true)]
    [InlineData("Shelter_Window_1", "Window", false)]
    [InlineData("order7_mirror", "mirror", true)]
    [InlineData("nounderscore", "nounderscore", true)]
    [InlineData("nounderscore", "", false)]
    [InlineData("trailing_", "", false)]
    [InlineData("trailing_", "trailing_", true)]
    public void An_object_answers_to_its_full_id_and_to_its_instance_id(string id, string asked, bool expected)
        => Assert.Equal(expected, new CleanableObject(new CleaningData { Id = id }).IsIdEqual(asked));

    [Fact]
    public void Cleaning_an_object_already_clean_raises_nothing()
    {
        var model = new CleanableObject(new CleaningData { Id = "Shelter_Window_1", IsCompleted = true });
        var raised = 0;
        model.OnCleaned += _ => raised++;

        model.Clean();

        Assert.Equal(0, raised);
    }
}
