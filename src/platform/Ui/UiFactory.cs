using System.Numerics;
using CoinLine.Platform.Core;
using CoinLine.Platform.Scene;

namespace CoinLine.Platform.Ui;

/// <summary>
/// Builds the standard controls with all their parts, in the house look (rounded, white text with a dark
/// outline). Each returns the control; place it with its <see cref="UiElement.Rect"/>.
/// </summary>
public static class UiFactory
{
    public static readonly Color ButtonColor = Color.FromHex("#2F80ED");
    public static readonly Color FieldColor = Color.FromHex("#FFFFFF");
    public static readonly Color TrackColor = Color.FromHex("#00000040");
    public static readonly Color FillColor = Color.FromHex("#2FBF71");
    public static readonly Color DarkText = Color.FromHex("#2D2D34");

    /// <summary>A root canvas object covering the screen (or standing in the world).</summary>
    public static Canvas Canvas(World world, string name, int sortOrder = 0, CanvasMode mode = CanvasMode.ScreenSpace)
    {
        var canvas = world.CreateObject(name).AddComponent<Canvas>();
        canvas.Mode = mode;
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An empty rectangle to group and place children.</summary>
    public static UiRect Panel(Transform parent, string name)
    {
        var rect = parent.SceneObject.World.CreateObject(name, parent).AddComponent<UiRect>();
        return rect;
    }

    public static UiImage Image(Transform parent, string name, Color color, UiShape shape = UiShape.Rect)
    {
        var image = parent.SceneObject.World.CreateObject(name, parent).AddComponent<UiImage>();
        image.Color = color;
        image.Shape = shape;
        return image;
    }

    /// <summary>A label in white with a dark outline, filling its parent unless placed otherwise.</summary>
    public static TextLabel Label(Transform parent, string name, string text, float fontSize = 24f)
    {
        var label = parent.SceneObject.World.CreateObject(name, parent).AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = fontSize;
        label.OutlineColor = new Color(0, 0, 0, 0.6f);
        label.OutlineWidth = 2f;
        label.Rect.Stretch();
        return label;
    }

    /// <summary>A rounded button with a centred label child.</summary>
    public static UiButton Button(Transform parent, string name, string text, float fontSize = 24f)
    {
        var image = Image(parent, name, ButtonColor, UiShape.RoundedRect);
        image.OutlineColor = ButtonColor.Scaled(0.6f);
        image.OutlineWidth = 2f;
        var button = image.SceneObject.AddComponent<UiButton>();
        Label(image.Transform, "Label", text, fontSize);
        return button;
    }

    /// <summary>A rounded switch whose knob (the checkmark) shows while on.</summary>
    public static UiToggle Toggle(Transform parent, string name, bool isOn = false)
    {
        var image = Image(parent, name, TrackColor, UiShape.RoundedRect);
        var toggle = image.SceneObject.AddComponent<UiToggle>();
        var check = Image(image.Transform, "Checkmark", FillColor, UiShape.RoundedRect);
        check.RaycastTarget = false;
        check.Rect.Stretch(4f);
        toggle.Checkmark = check;
        toggle.SetIsOnWithoutNotify(isOn);
        return toggle;
    }

    /// <summary>A track with a fill bar and a round handle.</summary>
    public static UiSlider Slider(Transform parent, string name, float min = 0f, float max = 1f, float value = 0f)
    {
        var track = Image(parent, name, TrackColor, UiShape.RoundedRect);
        var slider = track.SceneObject.AddComponent<UiSlider>();
        var fill = Image(track.Transform, "Fill", FillColor, UiShape.RoundedRect);
        fill.RaycastTarget = false;
        fill.Rect.AnchorMin = Vector2.Zero;
        fill.Rect.AnchorMax = new Vector2(0f, 1f);
        fill.Rect.Pivot = Vector2.Zero;
        fill.Rect.SizeDelta = Vector2.Zero;
        var handle = Image(track.Transform, "Handle", Color.White, UiShape.Circle);
        handle.RaycastTarget = false;
        handle.OutlineColor = DarkText;
        handle.OutlineWidth = 2f;
        handle.Rect.AnchorMin = new Vector2(0f, 0.5f);
        handle.Rect.AnchorMax = new Vector2(0f, 0.5f);
        handle.Rect.SizeDelta = new Vector2(32f, 32f);
        slider.TargetGraphic = handle;
        slider.FillRect = fill.Rect;
        slider.HandleRect = handle.Rect;
        slider.Min = min;
        slider.Max = max;
        slider.SetValueWithoutNotify(value);
        return slider;
    }

    /// <summary>A drop-down with a caption label showing the chosen option.</summary>
    public static UiDropdown Dropdown(Transform parent, string name, IEnumerable<string> options)
    {
        var image = Image(parent, name, Color.FromHex("#3A4660"), UiShape.RoundedRect);
        var dropdown = image.SceneObject.AddComponent<UiDropdown>();
        var caption = Label(image.Transform, "Caption", "", 22f);
        caption.Rect.Stretch(10f);
        caption.Alignment = TextAlignment.MiddleLeft;
        dropdown.AddOptions(options);
        dropdown.CaptionLabel = caption;
        return dropdown;
    }

    /// <summary>A white field with a text label and a grey placeholder.</summary>
    public static UiInputField InputField(Transform parent, string name, string placeholder = "", UiContentType type = UiContentType.Standard)
    {
        var image = Image(parent, name, FieldColor, UiShape.RoundedRect);
        image.OutlineColor = DarkText;
        image.OutlineWidth = 2f;
        var field = image.SceneObject.AddComponent<UiInputField>();
        field.ContentType = type;
        var text = Label(image.Transform, "Text", "", 22f);
        text.Rect.Stretch(10f);
        text.Alignment = TextAlignment.MiddleLeft;
        text.Color = DarkText;
        text.OutlineWidth = 0f;
        var hint = Label(image.Transform, "Placeholder", placeholder, 22f);
        hint.Rect.Stretch(10f);
        hint.Alignment = TextAlignment.MiddleLeft;
        hint.Color = DarkText.WithAlpha(0.45f);
        hint.OutlineWidth = 0f;
        field.TextComponent = text;
        field.PlaceholderComponent = hint;
        field.Placeholder = placeholder;
        return field;
    }

    /// <summary>A clipping viewport whose content (returned as <see cref="UiScrollRect.Content"/>) is dragged sideways.</summary>
    public static UiScrollRect ScrollRow(Transform parent, string name, float contentWidth)
    {
        var scroll = parent.SceneObject.World.CreateObject(name, parent).AddComponent<UiScrollRect>();
        var content = parent.SceneObject.World.CreateObject("Content", scroll.Transform).AddComponent<UiRect>();
        content.AnchorMin = Vector2.Zero;
        content.AnchorMax = new Vector2(0f, 1f);
        content.Pivot = Vector2.Zero;
        content.SizeDelta = new Vector2(contentWidth, 0f);
        scroll.Content = content;
        return scroll;
    }
}
