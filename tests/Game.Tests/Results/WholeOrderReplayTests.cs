/*
 * Plays one order through the running game and then checks what was written to disk. The test
 * drives an OrderGame over a temporary folder: it takes an offer, clears the room, buys and places
 * an item, collects the reward and quits. A second OrderGame opened on the same folder must then
 * show the same balance and experience. PlaceWhereFree does the search for a spot. Each stage
 * relies on the one before it, so the steps can't be reordered.
 */
using Restorer.App.Boot;
using Restorer.Economy.Arrangement;
using Restorer.Economy.Experience;
using Restorer.Economy.Orders;
using Restorer.Economy.Resources;
using Restorer.Economy.Results;
using Restorer.Economy.Screenshots;
using Restorer.Economy.Store;
using Restorer.Game.Tests.Screenshots;
using Restorer.Progress.Quests;
using Restorer.UI.Windows;
using Restorer.World.Splats;
using Restorer.World.Trash;

namespace Restorer.Game.Tests.Results;

/// <summary>
/// One order from the office and back with the real frame loop: the windows are tapped with the pointer, the room's
/// trash and stains go through their scene components, an item is bought from the store and placed, the result
/// button and the continue button are tapped; a restart on the same data then finds it all kept once.
/// </summary>
public sealed class WholeOrderReplayTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the GUID gives every run its own folder; both
    /// games inside the test share it, which is what makes the second one a restart.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "restorer-replay-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    /// <summary>Looks down and then round with the mouse, confirming at each step, until the carried item is placed.</summary>
    private static bool PlaceWhereFree(OrderGame game, ItemArrangementService arrangement)
    {
        var input = game.Host.Input;
        // Target stays set while the item is still carried, so both loops stop at the first
        // Confirm that places it. At most 12 turns of 6 tilts, or 72 attempts, are made before the
        // method returns false.
        for (var turn = 0; turn < 12 && arrangement.Target != null; turn++)
        {
            for (var tilt = 0; tilt < 6 && arrangement.Target != null; tilt++)
            {
                // Three moves of -40 and three of +40 put the vertical offset at -40, -80, -120,
                // -80, -40 and 0, so a full round of tilts ends with no net vertical movement
                // before the sideways move.
                input.MoveMouseBy(new System.Numerics.Vector2(0f, tilt < 3 ? -40f : 40f));
                game.Host.StepSeconds(0.8f);
                arrangement.Confirm();
                game.Host.Step(2);
            }

            input.MoveMouseBy(new System.Numerics.Vector2(120f, 0f));
            game.Host.StepSeconds(0.5f);
        }

        return arrangement.Target == null;
    }

    [Fact]
    public void An_order_played_from_the_office_is_paid_once_and_leaves_nothing_behind_after_a_restart()
    {
        string orderId;
        float balance;
        (int Level, int Exp) experience;
        using (var game = new OrderGame(_dir))
        {
            var offer = game.OfferAt("flat");
            orderId = offer.Id;
            var start = game.Scene.Resolve<ResourcesService>().GetResource(ResourceType.Soft)!.Value;

            game.Tap(game.Find<OpenOrdersWindowButton>());
            game.Host.StepSeconds(0.6f);
            var orders = game.Scene.Resolve<IWindowsService>().Get<OrdersWindow>();
            Assert.True(orders.IsOpened);
            game.Tap(orders.Views.Single(v => v.Order!.Data.Id == orderId));
            game.Host.StepSeconds(0.6f);
            game.Tap(game.Scene.Resolve<IWindowsService>().Get<OrderDetailsWindow>()._startButton);
            game.WaitForScene(SceneKey.Core);
            Assert.Equal(OrderStatus.Active, offer.Status);
            // The before picture has to exist before the room is touched, or it could show a room
            // already partly cleared.
            Assert.True(game.Host.StepUntil(() => game.Root.Resolve<ScreenshotService>().HasScreenshot(ScreenshotType.Before), 600), game.LogText);

            var button = game.Find<ResultButton>();
            Assert.False(button.IsShown);
            // ToList takes a snapshot first, because picking up can change the set of objects
            // being enumerated. Components without a Model are skipped.
            foreach (var trash in game.Host.Runtime.Scenes.FindObjectsOfType<TrashComponent>().Where(t => t.Model != null).ToList())
                trash.PickUp(trash.Transform.Position);
            foreach (var splat in game.Host.Runtime.Scenes.FindObjectsOfType<SplatSurface>().ToList()) splat.Clean();
            game.Host.StepSeconds(2f);
            Assert.True(game.Scene.Resolve<QuestService>().IsAllImportantQuestsCompleted);
            Assert.True(button.IsShown);

            // The store: the first card the balance covers, bought into the hands and placed where the player looks.
            var windows = game.Scene.Resolve<IWindowsService>();
            game.Tap(game.Find<OpenStoreWindowButton>());
            game.Host.StepSeconds(0.6f);
            var store = windows.Get<StoreWindow>();
            Assert.True(store.IsOpened);
            // A price above zero makes the purchase visible in the balance; a free item would let
            // the later subtraction pass without proving a payment. First throws if no card fits.
            var card = store.Cards.First(c => c.Price <= start && c.Price > 0f);
            game.Tap(card.BuyButton);
            game.Host.StepSeconds(0.6f);
            game.Tap(windows.Get<ItemDetailsWindow>()._button);
            game.Host.StepSeconds(1f);
            var arrangement = game.Scene.Resolve<ItemArrangementService>();
            var carried = arrangement.Target;
            Assert.NotNull(carried);
            Assert.True(PlaceWhereFree(game, arrangement), "no free spot was found for " + carried!.Name);
            var soft = game.Scene.Resolve<ResourcesService>().GetResource(ResourceType.Soft)!;
            Assert.Equal(start - card.Price, soft.Value, 3);

            game.Tap(button);
            var results = windows.Get<ResultsWindow>();
            Assert.True(game.Host.StepUntil(() => results.ButtonsShown && results._afterPhoto.Photo != null, 1200), game.LogText);
            var reward = game.Scene.Resolve<ResultService>().SoftReward;
            Assert.True(reward > 0);
            // Worked through: a start of 100, a price of 30 and a reward of 50 must give 120, so
            // paying the reward twice would give 170 and fail. The values are floats, hence the
            // comparison to three decimals.
            Assert.Equal(start - card.Price + reward, soft.Value, 3);

            game.Tap(results._continueButton);
            game.WaitForScene(SceneKey.Shelter);
            balance = soft.Value;
            var xp = game.Scene.Resolve<ExperienceService>();
            experience = (xp.Level, xp.CurrentExp);
            game.Host.Quit();
        }

        using (var game = new OrderGame(_dir))
        {
            var order = game.Orders.Orders.Single(o => o.Data.Id == orderId);
            Assert.Equal(OrderStatus.Completed, order.Data.Status);
            Assert.Equal(balance, game.Scene.Resolve<ResourcesService>().GetResource(ResourceType.Soft)!.Value, 3);
            var xp = game.Scene.Resolve<ExperienceService>();
            Assert.Equal(experience, (xp.Level, xp.CurrentExp));
            // GetFiles throws if the folder is missing, so this needs the screenshot folder to
            // exist and to be empty.
            Assert.Empty(Directory.GetFiles(Path.Combine(_dir, ScreenshotService.PathName)));
            Assert.DoesNotContain(game.Root.Resolve<ScreenshotsDataProvider>().Data!.Screenshot, r => r.OrderId == orderId);
            Assert.DoesNotContain(game.Root.Resolve<TrashDataProvider>().Data!.Trash, r => r.OrderId == orderId);
        }
    }
}
