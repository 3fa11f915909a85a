namespace CoinLine.Platform.Ui;

/// <summary>How a <see cref="UiImage"/> shows only the part given by its fill amount.</summary>
public enum UiFillMethod
{
    /// <summary>The whole image is drawn.</summary>
    None = 0,

    /// <summary>A horizontal band grows from the left (origin 0) or the right (origin 1).</summary>
    Horizontal = 1,

    /// <summary>A vertical band grows from the bottom (origin 0) or the top (origin 1).</summary>
    Vertical = 2,

    /// <summary>A pie slice grows around the centre from the bottom (0), right (1), top (2) or left (3).</summary>
    Radial360 = 3,
}
