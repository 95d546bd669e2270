/*
 * Pins down by reflection which types reach the save and what shape they may have. The
 * hand-written key list is compared with SavedContainerCases.All and with the providers found in
 * the assembly, so a container, its key and its provider have to be added together. The same
 * container list, joined with the nested records, feeds the check on public properties.
 */
using System.Reflection;
using Restorer.App.Boot;
using Restorer.Economy.Content;
using Restorer.Economy.Interior;
using Restorer.Economy.Orders;
using Restorer.Economy.Resources;
using Restorer.Economy.Screenshots;
using Restorer.Progress.Quests;
using Restorer.Services.Save;
using Restorer.World.Cleaning;
using Restorer.World.Splats;
using Restorer.World.Trash;

namespace Restorer.Game.Tests.Save;

public class SavedTypeSurfaceTests
{
    /// <summary>
    /// Order matters: the list is compared position by position with SavedContainerCases.All and is
    /// sorted only for the provider check.
    /// </summary>
    private static readonly string[] EnvelopeKeys =
    {
        "TutorialDataContainer", "TimeDataContainer", "QuestDataContainer", "HouseUnlockData", "TrashDataContainer",
        "SplatDataContainer", "ScreenshotsContainer", "OrdersDataContainer", "InteriorItemsContainer", "ResourceDataContainer",
        "ExperienceData", "ContentDataContainer", "CleanableWindowDataContainer", "PlayerData", "AnalyticsData",
    };

    private static readonly Type[] Records =
    {
        typeof(TransformData), typeof(TrashData), typeof(SplatData), typeof(CleaningData), typeof(LayerData), typeof(PaintableData),
        typeof(OrderData), typeof(ResourceData), typeof(ItemData), typeof(ScreenshotData), typeof(ContentData), typeof(QuestData),
    };

    /// <summary>
    /// Matches the direct base type only, so a provider that derives through a class in between is
    /// not found.
    /// </summary>
    private static IEnumerable<Type> ConcreteProviders() =>
        typeof(BaseDataProvider<>).Assembly.GetTypes()
            .Where(t => !t.IsAbstract && t.BaseType is { IsGenericType: true } b && b.GetGenericTypeDefinition() == typeof(BaseDataProvider<>));

    public static TheoryData<Type> SavedTypes()
    {
        var data = new TheoryData<Type>();
        foreach (var c in SavedContainerCases.All) data.Add(c.Type);
        foreach (var r in Records) data.Add(r);
        return data;
    }

    [Fact]
    public void Container_type_names_are_exactly_the_envelope_keys()
    {
        Assert.Equal(EnvelopeKeys, SavedContainerCases.All.Select(c => c.Type.Name));
    }

    [Fact]
    public void There_is_one_provider_per_envelope_key()
    {
        var containers = ConcreteProviders().Select(p => p.BaseType!.GetGenericArguments()[0].Name);
        // Sorted on both sides because reflection promises no order; a missing provider, or a
        // second one for the same container, still makes the sequences differ.
        Assert.Equal(EnvelopeKeys.Order(), containers.Order());
    }

    [Fact]
    public void Providers_override_only_LoadData()
    {
        foreach (var provider in ConcreteProviders())
        {
            // For a method first declared in the provider, GetBaseDefinition points back at the
            // provider, so helpers drop out and the overrides remain.
            var declared = provider.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Where(m => m.GetBaseDefinition().DeclaringType != provider)
                .Select(m => m.Name);
            Assert.Equal(new[] { "LoadData" }, declared);
        }
    }

    [Theory]
    [MemberData(nameof(SavedTypes))]
    public void Saved_type_exposes_no_readable_property(Type type)
    {
        // Json.NET writes public readable properties by default, so a computed one would add a key
        // to the stored text. Inherited properties count too.
        var properties = type.GetProperties(BindingFlags.Instance | BindingFlags.Public).Where(p => p.CanRead).Select(p => p.Name);
        Assert.Empty(properties);
    }
}
