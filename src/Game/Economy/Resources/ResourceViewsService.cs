/*
 * Keeps one row of reusable balance widgets and moves it between parents as windows ask for it.
 * WarmUpAsync has to load the template first; Initialize then records the row's starting place and
 * shows the default set, for which the currency models must already exist. Popup and CancelPopup
 * edit a list of requests whose last entry is the one on display. Widgets are made on first need
 * and afterwards only hidden and shown again.
 */
using Restorer.App.Boot;
using Restorer.App.Common;
using Restorer.Engine.Injection;
using Restorer.Engine.Scenes;
using Restorer.UI.Widgets;

namespace Restorer.Economy.Resources;

/// <summary>
/// The balance widgets of the scene's HUD row: by default the configured currencies, and while a window asks,
/// another set under another parent; requests stack, and cancelling one shows the one beneath.
/// </summary>
public sealed class ResourceViewsService
{
    private readonly List<ResourceView> _views = new(2);
    private readonly ResourcesContainer _container;
    private readonly ResourcesConfiguration _configuration;
    private readonly ResourcesService _service;
    private readonly UIFactory _uiFactory;
    private readonly IObjectResolver _resolver;
    private readonly List<(object Source, ResourcePopupRequest Request)> _requests = new();
    private ResourcePopupRequest _defaultRequest = new(Array.Empty<ResourceType>(), null);
    private ResourceView? _template;

    public ResourceViewsService(ResourcesContainer container, ResourcesConfiguration configuration, ResourcesService service,
        UIFactory uiFactory, IObjectResolver resolver)
    {
        _container = container;
        _configuration = configuration;
        _service = service;
        _uiFactory = uiFactory;
        _resolver = resolver;
    }

    /// <summary>The widgets made so far, in the order they were made.</summary>
    public IReadOnlyList<ResourceView> Views => _views;

    public async Task WarmUpAsync()
    {
        var template = await _uiFactory.LoadAsync(AssetKey.UI.ResourceView);
        _template = template?.GetComponent<ResourceView>();
        if (_template == null) Log.Default.E($"The \"{AssetKey.UI.ResourceView}\" template has no {nameof(ResourceView)}");
    }

    public void Initialize()
    {
        // The parent is read before any popup moves the row, since this is where it returns once
        // no requests remain. The types are copied, so later edits to the configured list don't
        // change the default.
        _defaultRequest = new ResourcePopupRequest(_configuration.PresentInGame.ToArray(), _container.RectTransform.Transform.Parent);
        PresentRequest(_defaultRequest);
        Log.Default.D($"ResourceViewsService.Initialize: showing {string.Join(", ", _defaultRequest.Types)}");
    }

    public void PresentRequest(ResourcePopupRequest request)
    {
        HideAll();
        foreach (var type in request.Types) Show(type);
        var rect = _container.RectTransform;
        // Keeping local rather than world values, then resetting scale and position, makes the row
        // sit the same way under each parent.
        rect.Transform.SetParent(request.Parent, worldPositionStays: false);
        rect.LocalScale = System.Numerics.Vector2.One;
        rect.AnchoredPosition = System.Numerics.Vector2.Zero;
    }

    public void Popup(ResourcePopupRequest request, object source)
    {
        _requests.Add((source, request));
        PresentRequest(request);
    }

    public void CancelPopup(object source)
    {
        // Sources are matched by reference, so the caller must pass the same object it gave to
        // Popup. With A then B stacked, cancelling A leaves B on show, and cancelling B next
        // brings back the default. An unknown source removes nothing and presents the current
        // request again.
        var index = _requests.FindIndex(r => ReferenceEquals(r.Source, source));
        if (index >= 0) _requests.RemoveAt(index);
        PresentRequest(_requests.Count > 0 ? _requests[^1].Request : _defaultRequest);
    }

    /// <summary>Shows the first widget of that type, making and binding one when none exists.</summary>
    public void Show(ResourceType type)
    {
        var view = GetView(type);
        if (view == null)
        {
            var model = _service.GetResource(type);
            if (model == null)
            {
                Log.Default.W($"ResourceViewsService: no resource of type {type} to show");
                return;
            }

            view = CreateView();
            if (view == null) return;
            view.Setup(model);
        }

        view.Show();
    }

    public void HideAll()
    {
        foreach (var view in _views) view.Hide();
    }

    public ResourceView? GetView(ResourceType type) => _views.FirstOrDefault(v => v.Type == type);

    /// <summary>
    /// The new widget joins the list unbound, with Type None, so GetView finds it by its currency
    /// only after the caller has run Setup on it.
    /// </summary>
    public ResourceView? CreateView()
    {
        if (_template == null)
        {
            Log.Default.E($"ResourceViewsService: no \"{AssetKey.UI.ResourceView}\" template to make a balance widget from");
            return null;
        }

        var view = _resolver.Instantiate(_template, _container.RectTransform.Transform);
        _views.Add(view);
        return view;
    }
}
