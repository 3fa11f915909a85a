using System.Numerics;
using CoinLine.CoinLineArea;
using CoinLine.MergeBoard;
using CoinLine.Platform.Rendering;

namespace CoinLine.Autoplay;

public sealed partial class AutoPlayer
{
    // A claim takes its advert before the offer changes; the hand waits this long before tapping an offer again.
    private const float SpecialTapPause = 1.5f;

    private float _lastSpecialTap = -SpecialTapPause;

    /// <summary>
    /// With adverts taken, a waiting advert coin or column offer is tapped where it shows, as a player who
    /// notices it would; the tap ray then asks for its advert.
    /// </summary>
    private bool TrySpecialOffer()
    {
        if (!_options.TakeAdverts || Time.RealTime - _lastSpecialTap < SpecialTapPause || World.Cameras.Main is not { } camera)
        {
            return false;
        }

        var target = Vector3.Zero;
        var found = false;
        if (ColumnAdsObjectSprites.HasInstance && ColumnAdsObjectSprites.Instance.IsWaiting)
        {
            target = ColumnAdsObjectSprites.Instance.Transform.Position;
            found = true;
        }
        else if (SlotGridGenerator.HasInstance && SlotGridGenerator.Instance.coinWrapperSpawner is { } feed)
        {
            foreach (var pipe in feed.addedPipes)
            {
                if (pipe.coinType == CoinType.AdsCoin && pipe.ReturnFirstItem() is { } coin)
                {
                    target = coin.Transform.Position;
                    found = true;
                    break;
                }
            }
        }

        if (!found)
        {
            return false;
        }

        var screen = camera.WorldToScreenPoint(target);
        var point = new Vector2(screen.X, screen.Y);
        if (screen.Z <= 0f || point.X < 0f || point.X > Screen.Width || point.Y < 0f || point.Y > Screen.Height || World.Ui.IsPointOverElement(point))
        {
            return false;
        }

        _lastSpecialTap = Time.RealTime;
        PressAt(point);
        Presses++;
        Remember("special offer");
        return true;
    }
}
