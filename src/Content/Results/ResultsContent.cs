using System.Numerics;
using Restorer.Content.Office;
using Restorer.Content.Screenshots;
using Restorer.Economy.Results;
using Restorer.Engine.Assets;
using Restorer.Engine.Scenes;
using Restorer.Engine.UI;
using Restorer.App.Boot;
using Restorer.Progress.Tutorials;
using Restorer.UI.Buttons;
using static Restorer.Content.Hints.IconPainter;

namespace Restorer.Content.Results;

/// <summary>The results and photo windows, the quest row, and the result button on the HUD of an order.</summary>
public static class ResultsContent
{
    public const string ResultButtonId = "ResultButton";

    public static void Register(AssetCatalogue assets)
    {
        assets.AddTemplate(ResultsWindowTemplate.Key, ResultsWindowTemplate.Build, AssetLabel.Windows);
        assets.AddTemplate(ScreenshotWindowTemplate.Key, ScreenshotWindowTemplate.Build, AssetLabel.Windows);
        assets.AddTemplate(ScoreViewTemplate.Key, ScoreViewTemplate.Build);
    }

    /// <summary>At the right edge, clear of the balances above and the tools below; hidden until the order can be finished.</summary>
    public static ResultButton BuildResultButton(SceneObject hudLayer)
    {
        var group = new CanvasGroup { Alpha = 0f, Interactable = false, BlocksRaycasts = false };
        var holder = hudLayer.Child("Result")
            .With(RectTransform.At(new Vector2(1f, 0.5f), new Vector2(-32f, 0f), new Vector2(380f, 112f), pivot: new Vector2(1f, 0.5f)))
            .With(group);
        var (root, button) = OfficeUi.Button(holder, "Button", RectTransform.Stretch(), OfficeUi.Accent, ResultButtonId, new BaseButton());
        root.Child("Icon")
            .With(RectTransform.At(new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(56f, 56f), pivot: new Vector2(0f, 0.5f)))
            .With(new Image { Sprite = Icon("ResultCheck", Check), Color = OfficeUi.Ink, RaycastTarget = false });
        OfficeUi.Translated(root, "Label", RectTransform.At(new Vector2(0f, 0.5f), new Vector2(90f, 0f), new Vector2(270f, 70f), pivot: new Vector2(0f, 0.5f)),
            "result_button", OfficeUi.Bold, 34f, OfficeUi.Ink, autoSize: true);
        // A pointer at this button lives inside its group, so it shows only once the button does.
        root.With(new PointerSettingsHolder { _settings = new PointerSettings { ParentType = PointerParent.Target, Target = root.GetComponent<RectTransform>(), OffsetPosition = true, Offset = new Vector2(0f, -104f) } });
        var result = new ResultButton { _button = button, _canvasGroup = group };
        holder.With(result);
        return result;
    }

    private static float Check(Vector2 p)
        => Union(Capsule(p, new Vector2(14f, 34f), new Vector2(27f, 47f), 5.5f), Capsule(p, new Vector2(27f, 47f), new Vector2(50f, 18f), 5.5f));
}
