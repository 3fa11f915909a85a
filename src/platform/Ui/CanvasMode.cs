namespace CoinLine.Platform.Ui;

/// <summary>Where a canvas lays its elements out.</summary>
public enum CanvasMode
{
    /// <summary>Covers the whole virtual screen; the heads-up display and menus.</summary>
    ScreenSpace = 0,

    /// <summary>Stands at its transform's world position, facing the camera, sized in world units.</summary>
    WorldSpace = 1,
}
