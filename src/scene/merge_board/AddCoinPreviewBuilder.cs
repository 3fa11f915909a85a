using System.Numerics;
using CoinLine.MergeBoard;
using CoinLine.Platform.Scene;
using CoinLine.Platform.Ui;

namespace CoinLine.SceneContent;

/// <summary>
/// The coin picture on the add-coin button: one round picture per coin level (body colour, rim, printed face),
/// of which <see cref="AddCoinUI"/> shows the level the next purchase adds.
/// </summary>
public static class AddCoinPreviewBuilder
{
    public const float PictureSize = 44f;

    public const float FaceFontSize = 18f;

    /// <summary>Adds the pictures and their <see cref="AddCoinUI"/> to the button's rectangle <paramref name="buttonRect"/>, at <paramref name="offset"/> from its centre.</summary>
    public static AddCoinUI Build(Transform buttonRect, Vector2 offset)
    {
        var holder = UiFactory.Panel(buttonRect, "Coin Preview");
        holder.Place(new Vector2(0.5f, 0.5f), offset, new Vector2(PictureSize, PictureSize));
        var pictures = new SceneObject[CoinLooks.LevelCount];
        for (var level = 0; level < pictures.Length; level++)
        {
            var look = CoinLooks.Looks[level];
            var picture = UiFactory.Image(holder.Transform, $"Coin {level}", look.Body, UiShape.Circle);
            picture.OutlineColor = look.Rim;
            picture.OutlineWidth = 3f;
            picture.RaycastTarget = false;
            picture.Rect.Stretch();
            var face = UiFactory.Label(picture.Transform, "Face", look.Face, FaceFontSize);
            face.Bold = true;
            face.Color = look.Text;
            picture.SceneObject.SetActive(false);
            pictures[level] = picture.SceneObject;
        }

        return holder.SceneObject.AddComponent(new AddCoinUI { spritesList = pictures });
    }
}
