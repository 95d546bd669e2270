using Restorer.Economy.Content;
using Restorer.Progress.Tutorials;
using Restorer.Services.Balance;

namespace Restorer.Game.Tests.Balance;

[Collection(BalanceTablesCollection.Name)]
public sealed class BalanceContainerTests
{
    [Fact]
    public void Tables_are_held_per_type_so_every_instance_sees_the_same_ones()
    {
        using var writer = new BalanceContainer();
        using var reader = new BalanceContainer();
        var content = new ContentSheet();
        var tutorial = new TutorialSheet();

        writer.Set(content);
        writer.Set(tutorial);

        Assert.Same(content, reader.Get<ContentSheet>());
        Assert.Same(tutorial, reader.Get<TutorialSheet>());
    }

    [Fact]
    public void A_second_set_replaces_the_table_and_dispose_empties_it_until_the_next_set()
    {
        var balance = new BalanceContainer();
        var second = new ContentSheet();
        balance.Set(new ContentSheet());
        balance.Set(second);
        Assert.Same(second, balance.Get<ContentSheet>());

        balance.Dispose();
        Assert.Null(new BalanceContainer().Get<ContentSheet>());

        var third = new ContentSheet();
        balance.Set(third);
        Assert.Same(third, balance.Get<ContentSheet>());
        balance.Dispose();
    }

    [Fact]
    public void Dispose_empties_only_the_tables_this_instance_set()
    {
        using var keeper = new BalanceContainer();
        var tutorial = new TutorialSheet();
        keeper.Set(tutorial);
        var other = new BalanceContainer();
        other.Set(new ContentSheet());

        other.Dispose();

        Assert.Null(keeper.Get<ContentSheet>());
        Assert.Same(tutorial, keeper.Get<TutorialSheet>());
    }
}
