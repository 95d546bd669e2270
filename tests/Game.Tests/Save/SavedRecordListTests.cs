/*
 * Checks the rules that saved per-order lists and records must keep. Cases wraps four container
 * types in delegates that take and return object, so the same two theories run the add and remove
 * rules against each of them without knowing its type. Two further tests build records directly
 * and check the copying constructors and the screenshot's file name. The tests share no state: a
 * case hands out factories, and the test makes its own container and records from them.
 */
using Newtonsoft.Json;
using Restorer.App.Boot;
using Restorer.Economy.Interior;
using Restorer.Economy.Screenshots;
using Restorer.World.Cleaning;
using Restorer.World.Splats;
using Restorer.World.Trash;

namespace Restorer.Game.Tests.Save;

public class SavedRecordListTests
{
    /// <summary>One per-order container seen through its add, remove and list.</summary>
    public sealed record ListCase(string Name, Func<string, object> Record, Func<object> NewContainer,
        Action<object, object> Add, Action<object, object> Remove, Func<object, System.Collections.IList> List)
    {
        /// <summary>
        /// The generated record text would print the delegates as well; the bare name shows in a
        /// test run which container failed.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// A new entry needs its record, casts and list to belong to one container type, because a
    /// mismatch compiles and fails only at run time with an InvalidCastException.
    /// </summary>
    public static TheoryData<ListCase> Cases() => new()
    {
        new("trash", id => new TrashData { Id = id }, () => new TrashDataContainer(),
            (c, r) => ((TrashDataContainer)c).AddData((TrashData)r), (c, r) => ((TrashDataContainer)c).RemoveData((TrashData)r),
            c => ((TrashDataContainer)c).Trash),
        new("splats", id => new SplatData { Id = id }, () => new SplatDataContainer(),
            (c, r) => ((SplatDataContainer)c).AddData((SplatData)r), (c, r) => ((SplatDataContainer)c).RemoveData((SplatData)r),
            c => ((SplatDataContainer)c).Splats),
        new("cleanable objects", id => new CleaningData { Id = id }, () => new CleanableWindowDataContainer(),
            (c, r) => ((CleanableWindowDataContainer)c).AddData((CleaningData)r), (c, r) => ((CleanableWindowDataContainer)c).RemoveData((CleaningData)r),
            c => ((CleanableWindowDataContainer)c).Windows),
        new("interior items", id => new ItemData { Id = id }, () => new InteriorItemsContainer(),
            (c, r) => ((InteriorItemsContainer)c).AddData((ItemData)r), (c, r) => ((InteriorItemsContainer)c).RemoveData((ItemData)r),
            c => ((InteriorItemsContainer)c).Interior),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Add_skips_a_record_whose_id_is_present(ListCase c)
    {
        var container = c.NewContainer();
        var first = c.Record("o1_a");
        c.Add(container, first);
        c.Add(container, c.Record("o1_a"));
        // Ids compare case-sensitively, so O1_A counts as new: four adds with one true duplicate
        // leave 3 records.
        c.Add(container, c.Record("O1_A"));
        c.Add(container, c.Record("o1_b"));

        var list = c.List(container);
        Assert.Equal(3, list.Count);
        // The record added first stays; a duplicate must not replace it.
        Assert.Same(first, list[0]);
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Remove_takes_out_only_the_given_record_instance(ListCase c)
    {
        var container = c.NewContainer();
        var kept = c.Record("o1_a");
        var other = c.Record("o1_b");
        c.Add(container, kept);
        c.Add(container, other);

        // This record has an id that is in the list but is another object, so nothing goes and the
        // count stays 2. A caller has to pass the listed instance itself.
        c.Remove(container, c.Record("o1_a"));
        Assert.Equal(2, c.List(container).Count);

        c.Remove(container, c.Record("o1_zzz"));
        Assert.Equal(2, c.List(container).Count);

        c.Remove(container, other);
        Assert.Same(kept, Assert.Single(c.List(container).Cast<object>()));
    }

    [Fact]
    public void Copying_constructors_copy_every_field()
    {
        // A field the copy forgets shows up below only if its value here differs from the default,
        // so a new field needs a non-default sample value.
        var transform = new TransformData { PositionX = 1f, RotationZ = 45f };
        var splat = new SplatData { Id = "o1_s", OrderId = "o1", IsCleaned = true, Transform = transform };
        var item = new ItemData { Id = "o1_3", TypeName = "Lamp", Transform = transform, OrderId = "o1", PlacedCounter = 2 };

        var splatCopy = new SplatData(splat);
        var itemCopy = new ItemData(item);

        Assert.Equal(JsonConvert.SerializeObject(splat), JsonConvert.SerializeObject(splatCopy));
        Assert.Equal(JsonConvert.SerializeObject(item), JsonConvert.SerializeObject(itemCopy));
    }

    [Theory]
    [InlineData("o1_Before", "o1", ScreenshotType.Before, "screenshot_o1_Before_o1_Before.png")]
    [InlineData("7c1d-22_After", "7c1d-22", ScreenshotType.After, "screenshot_7c1d-22_After_7c1d-22_After.png")]
    public void Screenshot_record_names_its_file_from_order_type_and_id(string id, string orderId, ScreenshotType type, string fileName)
    {
        // The name joins screenshot, order id, type and id with underscores. The id itself already
        // holds order and type, so o1_Before gives o1_Before twice.
        var record = new ScreenshotData(id, orderId, type, 1920, 1080, new byte[] { 1 });

        Assert.Equal(fileName, record.FileName);
        Assert.Equal((id, orderId, type, 1920, 1080), (record.Id, record.OrderId, record.Type, record.Width, record.Height));
        Assert.Equal(new byte[] { 1 }, record.TextureData);
    }
}
