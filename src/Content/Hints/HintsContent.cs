using Restorer.Content.Textures;
using System.Numerics;
using Restorer.App.Boot;
using Restorer.Engine.Assets;
using Restorer.Engine.Scenes;
using Restorer.Engine.UI;
using Restorer.World.Hints;

namespace Restorer.Content.Hints;

/// <summary>The hint view template, the main icon atlas with the hint icons, the hints configuration and the HUD's hint column.</summary>
public static class HintsContent
{
    /// <summary>Localisation token of a hint's text: "Hint_" and the hint type.</summary>
    public static string TokenOf(HintType type) => "Hint_" + type;

    public static void Register(AssetCatalogue assets)
    {
        assets.AddTemplate(AssetKey.HintView, HintViewTemplate.Build);
        assets.AddPaintedAtlas(AssetKey.MainAtlas, HintIcons.BuildAtlas, AssetLabel.Atlas);
    }

    /// <summary>One hint per type, with its text token and its icon.</summary>
    public static HintsConfiguration Configuration()
    {
        var configuration = new HintsConfiguration();
        foreach (var (type, icon) in Icons)
            configuration._configs.Add(new HintConfig { _type = type, _textToken = TokenOf(type), _iconName = icon });
        return configuration;
    }

    /// <summary>A column under the crosshair where hints stack, newest last.</summary>
    public static HintsContainer BuildContainer(SceneObject hudLayer)
    {
        var rect = RectTransform.At(new Vector2(0.5f, 0.5f), new Vector2(0f, 96f), new Vector2(900f, 300f), pivot: new Vector2(0.5f, 0f));
        var container = new HintsContainer { _container = rect };
        hudLayer.Child("Hints")
            .With(rect)
            .With(new VerticalLayoutGroup { Spacing = 10f, ChildAlignment = TextAnchor.UpperCenter })
            .With(container);
        return container;
    }

    private static readonly (HintType Type, string Icon)[] Icons =
    {
        (HintType.NeedHandsForTrash, HintIcons.Hand),
        (HintType.NeedMopForSplat, HintIcons.Mop),
        (HintType.StartArrangement, HintIcons.Move),
        (HintType.EndArrangement, HintIcons.Place),
        (HintType.CleanSplat, HintIcons.Sparkle),
        (HintType.PickUpTrash, HintIcons.Bag),
        (HintType.OpenDoor, HintIcons.Door),
        (HintType.CleanWindow, HintIcons.Window),
        (HintType.NeedHandsForArrangment, HintIcons.Hand),
    };
}
