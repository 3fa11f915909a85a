using System.Numerics;
using CoinLine.CoinLineArea;
using CoinLine.Foundation;
using CoinLine.Game.Tests.SceneContent;
using CoinLine.MergeBoard;

namespace CoinLine.Game.Tests.MergeBoard.Pickups;

public sealed class RaySenderTests
{
    [Fact]
    public void A_tap_on_an_affordable_money_lock_opens_it_and_pays_its_price()
    {
        using var host = MainSceneHost.Create();
        host.RunSeconds(1f);
        IncrementalEventController.Instance.RaiseRelatedItem(IncrementalType.ExpandPlatform);
        host.RunSeconds(2.5f);
        DiamondController.Instance.ChangeDiamondAmount(100000f, false);
        host.Step();

        var columns = new List<CylinderObject>();
        host.World.FindObjectsOfType(columns);
        var locked = columns.First(c => c.pointType == PointType.Money && c.collider is { Enabled: true });
        var before = DiamondController.Instance.DiamondAmount;
        var screen = host.World.Cameras.Main!.WorldToScreenPoint(locked.Transform.Position);

        host.Tap(new Vector2(screen.X, screen.Y));

        Assert.NotEqual(PointType.Money, locked.pointType);
        Assert.Equal(before - locked.amount, DiamondController.Instance.DiamondAmount);
    }
}
