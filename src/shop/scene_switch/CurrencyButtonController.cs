using System.Numerics;
using CoinLine.Platform.Scene;

namespace CoinLine.Shop;

/// <summary>Slides the shop's row of coin buttons sideways with a swipe, within <see cref="clampArea"/>; opening the shop snaps it to the row's start.</summary>
public sealed class CurrencyButtonController : Component
{
    /// <summary>Local x units per unit of swipe.</summary>
    public float relativeSwipeSensibility = 1f;

    public bool ignoreTranslate;

    /// <summary>x: the smallest, y: the largest local x of the row.</summary>
    public Vector2 clampArea;

    private Action? _onSceneChange;

    public void TranslatePosition(Vector2 magnitude)
    {
        if (ignoreTranslate)
        {
            return;
        }

        var position = Transform.LocalPosition;
        var x = Math.Clamp(position.X + magnitude.X * relativeSwipeSensibility, clampArea.X, MathF.Max(clampArea.X, clampArea.Y));
        Transform.LocalPosition = position with { X = x };
    }

    public void OnSceneChange() => Transform.LocalPosition = Transform.LocalPosition with { X = clampArea.Y };

    protected override void Start()
    {
        _onSceneChange = OnSceneChange;
        SceneChanger.OnGetBottomScene += _onSceneChange;
    }

    protected override void OnDestroy() => SceneChanger.OnGetBottomScene -= _onSceneChange;
}
