using Restorer.App.Boot;
using Restorer.App.Loading;
using Restorer.Content;
using Restorer.Economy.Orders;
using Restorer.Engine.Hosting;
using Restorer.Engine.Injection;
using Restorer.Engine.Scenes;
using Restorer.Engine.UI;
using Restorer.World.Gameplay;
using Restorer.World.Modes;

namespace Restorer.Game.Tests.Screenshots;

/// <summary>The whole game on a data folder that outlives it, so a test can quit and start again on the same progress.</summary>
internal sealed class OrderGame : IDisposable
{
    public OrderGame(string dir)
    {
        Restorer.Game.Tests.Tutorials.FirstRunSave.Write(dir);
        Host = HeadlessHost.Start(dir, GameContent.Install, GameContent.BootScene);
        Host.Runtime.UiInput.Source = Pointer;
        WaitForScene(SceneKey.Shelter);
    }

    public HeadlessHost Host { get; }
    public ScriptedPointerSource Pointer { get; } = new();

    public Scope Root => Host.Runtime.Scenes.FindObjectsOfType<BootstrapScope>(includeInactive: true).First().Container!;

    public Scope Scene => Host.Runtime.Scenes.FindObjectsOfType<BaseGameplayScope>(includeInactive: true)
        .First(s => !s.SceneObject.IsDestroyPending && !s.SceneObject.IsDestroyed).Container!;

    public OrdersService Orders => Root.Resolve<OrdersService>();
    public ModeFacade Modes => Root.Resolve<ModeFacade>();
    public string ActiveScene => Host.Runtime.Scenes.ActiveScene?.Name ?? "";
    public string LogText => string.Join("\n", Host.Log.Lines);

    public T Find<T>() where T : Component
        => Host.Runtime.Scenes.FindObjectsOfType<T>(includeInactive: true).First(c => !c.SceneObject.IsDestroyPending && !c.SceneObject.IsDestroyed);

    public void WaitForScene(string scene)
    {
        var ok = Host.StepUntil(() => ActiveScene == scene && Root.Resolve<LoadingScreenService>().Screen == null && !Modes.IsSwitching, 2400);
        Assert.True(ok, $"Scene {scene} was not entered:\n" + string.Join("\n", Host.Log.Lines.TakeLast(40)));
        Host.Step(2);
    }

    /// <summary>Starts (or continues) an order and waits for its scene.</summary>
    public OrderData EnterOrder(OrderData? data = null)
    {
        data ??= Orders.Orders.First(o => o.Data.Status != OrderStatus.Completed).Data;
        var id = data.Id;
        var order = Orders.Orders.Single(o => o.Data.Id == id);
        if (order.Data.Status == OrderStatus.None) order.SetActive();
        Assert.True(Orders.SelectOrder(order));
        Modes.SetLocationId(order.Data.LocationId);
        _ = Modes.SwitchAsync(ModeType.Core);
        WaitForScene(SceneKey.Core);
        return order.Data;
    }

    /// <summary>A press and release at the centre of the element, where the pointer routing finds it.</summary>
    public void Tap(Component element)
    {
        var rect = element.GetComponent<RectTransform>() ?? throw new InvalidOperationException(element.Name + " has no rectangle");
        Pointer.Tap(rect.ScreenRect.Center);
        Host.Step(2);
    }

    /// <summary>Makes the next order to start one in <paramref name="locationId"/>, so a test knows its quests.</summary>
    public OrderData OfferAt(string locationId)
    {
        var data = Orders.Orders.First(o => o.Data.Status == OrderStatus.None).Data;
        data.LocationId = locationId;
        return data;
    }

    public void ReturnToOffice()
    {
        Orders.SelectOrder(null);
        Modes.SetLocationId(GameConst.ShelterLocation);
        _ = Modes.SwitchAsync(ModeType.Shelter);
        WaitForScene(SceneKey.Shelter);
    }

    /// <summary>Steps frames until the task ends and gives its result.</summary>
    public T Await<T>(Task<T> task, int frames = 600)
    {
        Assert.True(Host.StepUntil(() => task.IsCompleted, frames), LogText);
        return task.GetAwaiter().GetResult();
    }

    public void Dispose() => Host.Dispose();
}
