/*
 * Passes the scene objects collected in a location template's four caches to the matching facades.
 * LocationViewFactory instantiates the template through the resolver, which injects the facades by
 * way of Construct; LocationsService then calls Setup, and raises OnEnterLocation only after it
 * returns. Construct must therefore have run before Setup.
 */
using Restorer.Economy.Interior;
using Restorer.Engine.Injection;
using Restorer.Engine.Scenes;
using Restorer.World.Cleaning;
using Restorer.World.Splats;
using Restorer.World.Trash;

namespace Restorer.World.Locations;

/// <summary>The root of a location's template: hands the location's scene objects to the facades that bind them to saved records.</summary>
public sealed class LocationView : Behaviour
{
    /// <summary>
    /// The caches are public fields without a setter call here, so the template has to supply all
    /// four; Setup reads them without null checks.
    /// </summary>
    public InteriorItemCache _interiorItemCache = null!;
    public SplatsCache _splatsCache = null!;
    public TrashCache _trashCache = null!;
    public CleanableWindowsCache _cleanableWindowsCache = null!;

    private InteriorItemsFacade _interiorItemsFacade = null!;
    private SplatsFacade _splatsFacade = null!;
    private TrashFacade _trashFacade = null!;
    private CleanableWindowsFacade _cleanableWindowsFacade = null!;
    private Location? _model;

    /// <summary>The location this view shows, once set up.</summary>
    public Location? Model => _model;

    [Inject]
    public void Construct(InteriorItemsFacade interiorItemsFacade, SplatsFacade splatsFacade, TrashFacade trashFacade,
        CleanableWindowsFacade cleanableWindowsFacade)
    {
        _interiorItemsFacade = interiorItemsFacade;
        _splatsFacade = splatsFacade;
        _trashFacade = trashFacade;
        _cleanableWindowsFacade = cleanableWindowsFacade;
    }

    public void Setup(Location model)
    {
        // Stored before the facades are called, so Model is already set while they bind the
        // objects.
        _model = model;
        _interiorItemsFacade.InitializeItemsOnScene(_interiorItemCache.ItemsOnScene);
        _splatsFacade.InitializeSplatsOnScene(_splatsCache.SplatsOnScene);
        _trashFacade.InitializeTrashesOnScene(_trashCache.TrashOnScene);
        _cleanableWindowsFacade.InitializeWindowsOnScene(_cleanableWindowsCache.WindowsOnScene);
    }
}
