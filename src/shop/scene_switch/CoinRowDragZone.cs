using System.Numerics;
using CoinLine.Platform.Scene;
using CoinLine.Platform.Ui;

namespace CoinLine.Shop;

/// <summary>
/// The pointer over the shop's coin-button strip: a press on a button's cap holds it (paying coins), a quick
/// tap on its upgrade tag upgrades, a tap on a shown rewarded coin offers it, and a sideways drag slides the row
/// (cancelling the press it started with).
/// </summary>
public sealed class CoinRowDragZone : Component, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    /// <summary>Pixels a press may move before it becomes a drag of the row.</summary>
    public const float DragThreshold = 14f;

    public CurrencyButtonController? row;

    /// <summary>Half a tag's size on the screen, in pixels.</summary>
    public Vector2 tagHalfSize = new(46f, 20f);

    public float rewardedCoinRadius = 34f;

    // A button answers from a little above its stack (its offers float there) down to below its upgrade tag;
    // the strip below the buttons only drags.
    private static readonly Vector3 ButtonTopMargin = new(0f, 0.9f, 0f);
    private static readonly Vector3 ButtonBottomMargin = new(0f, -0.45f, 0.4f);

    private CurrencyButton? _held;
    private CurrencyButton? _tagged;
    private bool _dragging;

    /// <summary>The button the pointer holds down now, or null.</summary>
    public CurrencyButton? Held => _held;

    public void OnPointerDown(UiPointerEvent e)
    {
        _dragging = false;
        var button = ButtonAt(e.Position);
        if (button is null)
        {
            return;
        }

        if (button.ShowsRwCoin && button.rewardedCoin is { } coin && Near(coin.Transform.Position, e.Position, rewardedCoinRadius))
        {
            CurrencyCounterManager.Instance.OnClickCoinReward();
            return;
        }

        if (button.upgradeContentHolder is { ActiveInHierarchy: true } tag && Inside(tag.Transform.Position, e.Position, tagHalfSize))
        {
            _tagged = button;
            button.UpgradeSelect();
            return;
        }

        _held = button;
        button.Press();
    }

    public void OnDrag(UiPointerEvent e)
    {
        if (!_dragging && Vector2.Distance(e.Position, e.PressPosition) > DragThreshold)
        {
            _dragging = true;
            _held?.Release();
            _held = null;
            _tagged = null;
        }

        if (_dragging)
        {
            row?.TranslatePosition(new Vector2(e.Delta.X, 0f));
        }
    }

    public void OnPointerUp(UiPointerEvent e)
    {
        _held?.Release();
        _held = null;
        _tagged?.UpgradeDeselect();
        _tagged = null;
        _dragging = false;
    }

    /// <summary>The button drawn under <paramref name="screen"/>: the nearest on the screen's x axis within half a button, between its top and its tag.</summary>
    public CurrencyButton? ButtonAt(Vector2 screen)
    {
        var camera = World.Cameras.Main;
        if (camera is null || !CurrencyCounterManager.HasInstance)
        {
            return null;
        }

        CurrencyButton? best = null;
        var bestDistance = float.MaxValue;
        var buttons = CurrencyCounterManager.Instance.currencyButtons;
        var spacing = ScreenSpacing(camera, buttons);
        foreach (var button in buttons)
        {
            var p = camera.WorldToScreenPoint(button.Transform.Position);
            var top = camera.WorldToScreenPoint(button.StackTop + ButtonTopMargin).Y;
            var bottom = camera.WorldToScreenPoint(button.Transform.Position + ButtonBottomMargin).Y;
            var d = MathF.Abs(p.X - screen.X);
            if (p.Z > 0f && d < bestDistance && d <= spacing * 0.5f && screen.Y >= top && screen.Y <= bottom)
            {
                bestDistance = d;
                best = button;
            }
        }

        return best;
    }

    private static float ScreenSpacing(Platform.Rendering.Camera camera, CurrencyButton[] buttons)
    {
        if (buttons.Length < 2)
        {
            return float.MaxValue;
        }

        var a = camera.WorldToScreenPoint(buttons[0].Transform.Position);
        var b = camera.WorldToScreenPoint(buttons[1].Transform.Position);
        return MathF.Abs(b.X - a.X);
    }

    private bool Near(Vector3 world, Vector2 screen, float radius)
    {
        var p = World.Cameras.Main!.WorldToScreenPoint(world);
        return p.Z > 0f && Vector2.Distance(new Vector2(p.X, p.Y), screen) <= radius;
    }

    private bool Inside(Vector3 world, Vector2 screen, Vector2 halfSize)
    {
        var p = World.Cameras.Main!.WorldToScreenPoint(world);
        return p.Z > 0f && MathF.Abs(p.X - screen.X) <= halfSize.X && MathF.Abs(p.Y - screen.Y) <= halfSize.Y;
    }
}
