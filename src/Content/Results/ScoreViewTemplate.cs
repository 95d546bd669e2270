/*
 * Builds the template for a single quest row, which ResultsContent registers under Key. Build
 * places two labels on a panel of fixed Size and passes them, with the row's canvas group, to a
 * ScoreView that fills them in.
 */
using System.Numerics;
using Restorer.App.Boot;
using Restorer.Content.Office;
using Restorer.Economy.Results;
using Restorer.Engine.Scenes;
using Restorer.Engine.UI;

namespace Restorer.Content.Results;

/// <summary>One quest row of the results window: the task on the left, its progress on the right.</summary>
public static class ScoreViewTemplate
{
    public const string Key = AssetKey.ScoreView;
    /// <summary>
    /// The width equals the results list's 1140 less its padding of 10 on either side; change them
    /// together.
    /// </summary>
    public static readonly Vector2 Size = new(1120f, 58f);

    public static SceneObject Build()
    {
        // The row starts fully transparent and stays unseen until its group's alpha is raised.
        var group = new CanvasGroup { Alpha = 0f };
        var root = SceneObject.CreateTemplate(Key)
            .With(RectTransform.At(Vector2.Zero, Vector2.Zero, Size, pivot: Vector2.Zero))
            .With(new Image { Sprite = OfficeUi.Panel(18), Type = ImageType.Sliced, Color = OfficeUi.Row, RaycastTarget = false })
            .With(group);
        var action = OfficeUi.Label(OfficeUi.Regular, 28f, OfficeUi.Ink);
        action.AutoSize = true;
        action.MinSize = 16f;
        action.MaxSize = 28f;
        // The task spans 24 to 944 and the amount starts at 1120 - 24 - 150 = 946, so the two
        // never overlap.
        root.Child("Action").With(OfficeUi.TopLeft(24f, 6f, Size.X - 200f, 46f)).With(action);
        var amount = OfficeUi.Label(OfficeUi.Bold, 28f, OfficeUi.AccentDark, TextAnchor.MiddleRight);
        root.Child("Amount").With(RectTransform.At(new Vector2(1f, 0.5f), new Vector2(-24f, 0f), new Vector2(150f, 46f), pivot: new Vector2(1f, 0.5f))).With(amount);
        root.With(new ScoreView { _canvasGroup = group, _action = action, _amount = amount });
        return root;
    }
}
