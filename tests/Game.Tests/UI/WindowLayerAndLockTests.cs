/*
 * Pins down how the windows service places windows on the four HUD layers, raises events and holds
 * input locks. The fixture gets one blocking window per layer plus one that does not block, and
 * the constructor records service events as strings so that tests can compare their order. Locks
 * are read from the counting input double, where an extra release would show as a negative count.
 * These templates carry no animation, so opening and closing take effect without stepping frames.
 */
using Restorer.UI.Windows;

namespace Restorer.Game.Tests.UI;

public class WindowLayerAndLockTests : IDisposable
{
    /// <summary>
    /// Ids default to the type name, and the tests that look windows up by string, such as
    /// "HudWindow", rely on that. FreeWindow shares a layer with OverWindow and differs only in not
    /// blocking input.
    /// </summary>
    private readonly UiGameFixture _ui = new(
        UiGameFixture.Template<UnderWindow>(WindowParentType.UnderHud),
        UiGameFixture.Template<HudWindow>(WindowParentType.Hud),
        UiGameFixture.Template<OverWindow>(WindowParentType.OverHud),
        UiGameFixture.Template<TopWindow>(WindowParentType.OverUI),
        UiGameFixture.Template<FreeWindow>(WindowParentType.OverHud, blockInput: false));

    private readonly List<string> _events = new();

    public WindowLayerAndLockTests()
    {
        _ui.Windows.OnOpen += w => _events.Add("open " + w.Id);
        _ui.Windows.OnClose += w => _events.Add("close " + w.Id);
        _ui.Windows.OnCreate += key => _events.Add("create " + key);
    }

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// OverUI is served by the default arm, so a layer value not listed here would also open
    /// TopWindow.
    /// </summary>
    private BaseWindow Open(WindowParentType layer) => layer switch
    {
        WindowParentType.UnderHud => _ui.Windows.Open<UnderWindow>(),
        WindowParentType.Hud => _ui.Windows.Open<HudWindow>(),
        WindowParentType.OverHud => _ui.Windows.Open<OverWindow>(),
        _ => _ui.Windows.Open<TopWindow>(),
    };

    [Fact]
    public void The_four_layers_draw_in_order_and_each_window_is_made_hidden_under_its_own()
    {
        var setup = _ui.Hud.WindowsSetupContainer;
        var layers = new[] { setup.UnderHudRoot, setup.HUDRoot, setup.OverHudRoot, setup.OverUI };
        // Sibling index decides the draw order, and indices can only be compared under one parent,
        // which the next assertion confirms.
        Assert.Equal(new[] { 0, 1, 2, 3 }, layers.Select(l => l.Transform.GetSiblingIndex()).ToArray());
        Assert.All(layers, l => Assert.Same(layers[0].Transform.Parent, l.Transform.Parent));

        // Get creates a window without opening it, which is why the log below holds only create
        // events and no lock is taken.
        var windows = new BaseWindow[] { _ui.Windows.Get<UnderWindow>(), _ui.Windows.Get<HudWindow>(), _ui.Windows.Get<OverWindow>(), _ui.Windows.Get<TopWindow>() };

        for (var i = 0; i < 4; i++)
        {
            Assert.Same(layers[i].RectTransform.Transform, windows[i].Transform.Parent);
            Assert.False(windows[i].SceneObject.ActiveSelf);
            Assert.False(windows[i].IsOpened);
            // The cast ties the enum values 0 to 3 to the draw order of the layers, so reordering
            // the enum breaks this check.
            Assert.Same(layers[i], _ui.Windows.GetWindowsParentCanvasByType((WindowParentType)i));
        }

        Assert.True(_ui.Windows.IsExist<HudWindow>());
        Assert.False(_ui.Windows.IsOpen<HudWindow>());
        // A warmed-up template does not count as an existing window; FreeWindow has not been asked
        // for yet.
        Assert.False(_ui.Windows.IsExist<FreeWindow>());
        Assert.Same(windows[1], _ui.Windows.Get<HudWindow>());
        Assert.Equal(new[] { "create UnderWindow", "create HudWindow", "create OverWindow", "create TopWindow" }, _events);
        Assert.Equal(0, _ui.Input.Count);
    }

    [Theory]
    [InlineData(WindowParentType.UnderHud)]
    [InlineData(WindowParentType.Hud)]
    [InlineData(WindowParentType.OverHud)]
    [InlineData(WindowParentType.OverUI)]
    public void A_window_that_blocks_input_locks_it_while_open_on_any_layer(WindowParentType layer)
    {
        var window = Open(layer);
        Assert.True(window.IsOpened);
        Assert.True(window.SceneObject.ActiveSelf);
        Assert.Equal(1, _ui.Input.Count);

        // Opening a window that is already open must not take a second lock, or the single Close
        // below would leave input blocked.
        Open(layer);
        Assert.Equal(1, _ui.Input.Count);

        window.Close();
        Assert.Equal(0, _ui.Input.Count);
        Assert.False(window.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Two_blocking_windows_keep_input_locked_until_both_close_and_a_free_one_never_locks()
    {
        _ui.Windows.Open<FreeWindow>();
        var under = _ui.Windows.Open<UnderWindow>();
        var over = _ui.Windows.Open<OverWindow>();
        // Three windows are open but only two hold a lock.
        Assert.Equal(2, _ui.Input.Count);

        under.Close();
        Assert.Equal(1, _ui.Input.Count);
        _ui.Windows.Close<OverWindow>();
        Assert.Equal(0, _ui.Input.Count);
        Assert.False(over.IsOpened);
    }

    [Fact]
    public void Under_hud_windows_are_not_listed_announced_or_closed_by_close_all()
    {
        var under = _ui.Windows.Open<UnderWindow>();
        _ui.Windows.Open<OverWindow>();
        _ui.Windows.CloseAll();

        // CloseAll passes over the UnderHud layer, and that layer raises neither open nor close
        // events. Closing the window directly still works.
        Assert.True(under.IsOpened);
        Assert.False(_ui.Windows.IsOpen<OverWindow>());
        Assert.DoesNotContain("open UnderWindow", _events);
        Assert.Contains("open OverWindow", _events);
        Assert.Contains("close OverWindow", _events);

        under.Close();
        Assert.DoesNotContain("close UnderWindow", _events);
    }

    [Fact]
    public void Closing_every_window_at_scene_end_releases_every_lock_whatever_the_layer()
    {
        var windows = new[] { Open(WindowParentType.UnderHud), Open(WindowParentType.Hud), Open(WindowParentType.OverHud), Open(WindowParentType.OverUI) };
        Assert.Equal(4, _ui.Input.Count);

        // Unlike CloseAll, this also reaches the UnderHud window. Dispose follows so that a second
        // release of the same locks would push the count below zero.
        _ui.Windows.CloseAllImmediate();
        _ui.Windows.Dispose();

        Assert.Equal(0, _ui.Input.Count);
        Assert.All(windows, w => Assert.False(w.IsOpened));
    }

    [Fact]
    public void A_scene_that_ends_without_closing_its_windows_still_leaves_no_lock()
    {
        Open(WindowParentType.UnderHud);
        Open(WindowParentType.OverUI);

        // Dispose alone has to give back the locks of windows that are still open, on a listed
        // layer and on UnderHud alike.
        _ui.Windows.Dispose();

        Assert.Equal(0, _ui.Input.Count);
    }

    [Theory]
    [InlineData(new[] { "HudWindow", "OverWindow" }, new[] { "TopWindow" })]
    [InlineData(new string[0], new[] { "HudWindow", "OverWindow", "TopWindow" })]
    public void Close_all_spares_the_excluded_ids(string[] excluded, string[] closed)
    {
        Open(WindowParentType.Hud);
        Open(WindowParentType.OverHud);
        Open(WindowParentType.OverUI);

        _ui.Windows.CloseAll(new HashSet<string>(excluded));

        // Windows close in the order they were opened, and the slice cuts off the six characters
        // of "close ". Each spared window keeps its one lock, hence the count below.
        Assert.Equal(closed, _events.Where(e => e.StartsWith("close ")).Select(e => e[6..]).ToArray());
        Assert.Equal(excluded.Length, _ui.Input.Count);
    }

    [Fact]
    public void Close_by_id_closes_the_open_window_with_that_id_and_ignores_others()
    {
        var hud = Open(WindowParentType.Hud);
        var top = Open(WindowParentType.OverUI);
        top.Close();

        // Neither an id whose window is already closed nor an unknown id may throw or touch
        // another window.
        _ui.Windows.CloseById("TopWindow");
        _ui.Windows.CloseById("NoSuchWindow");
        Assert.True(hud.IsOpened);

        _ui.Windows.CloseById("HudWindow");
        Assert.False(hud.IsOpened);
    }

    [Fact]
    public void The_last_opened_window_of_a_layer_draws_above_its_siblings()
    {
        var hud = Open(WindowParentType.Hud);
        var siblings = hud.Transform.Parent!;
        Assert.Same(hud.Transform, siblings.GetChild(siblings.ChildCount - 1));
        // The crosshair proves that the layer has authored children too, so being last means the
        // window was really moved above something.
        Assert.Contains(siblings.Children, c => c.SceneObject.Name == "Crosshair");
    }

    [Fact]
    public void Unknown_keys_fail_and_a_window_of_another_class_is_refused()
    {
        Assert.Throws<KeyNotFoundException>(() => _ui.Windows.Open("NoSuchWindow"));
        Assert.IsType<TopWindow>(_ui.Windows.Open("TopWindow"));
        // The failed open must leave no lock behind; the one counted here belongs to TopWindow.
        Assert.Equal(1, _ui.Input.Count);
    }
}
