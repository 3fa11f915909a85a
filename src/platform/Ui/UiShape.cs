namespace CoinLine.Platform.Ui;

/// <summary>The outline a <see cref="UiImage"/> fills its rectangle with.</summary>
public enum UiShape
{
    Rect = 0,

    /// <summary>A rectangle with corners of <see cref="UiImage.CornerRadius"/> pixels.</summary>
    RoundedRect = 1,

    /// <summary>The ellipse inscribed in the rectangle (a circle when it is square).</summary>
    Circle = 2,

    /// <summary>A circle's band <see cref="UiImage.RingThickness"/> pixels wide; countdown rings.</summary>
    Ring = 3,
}
