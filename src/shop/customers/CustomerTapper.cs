using System.Numerics;
using CoinLine.Foundation;
using CoinLine.Platform.Input;
using CoinLine.Platform.Scene;

namespace CoinLine.Shop;

/// <summary>The shop's tap on a customer: the first frame of a touch that is not on the interface selects the queued customer under it.</summary>
public sealed class CustomerTapper : Component
{
    /// <summary>Half the width of a customer on the screen, in pixels at the figure's chest.</summary>
    public float halfWidth = 48f;

    /// <summary>Pixels above and below the chest point that still count as the customer.</summary>
    public Vector2 heightAboveBelow = new(90f, 110f);

    /// <summary>Height of the chest point above the customer's feet.</summary>
    public float chestHeight = 1.1f;

    protected override void Update()
    {
        if (UniversalInput.touchCount == 0 || UniversalInput.Touches[0].Phase != TouchPhase.Began || World.Ui.IsPointerOverElement)
        {
            return;
        }

        if (SceneChanger.HasInstance && SceneChanger.Instance.isTop)
        {
            return;
        }

        if (CustomerAt(UniversalInput.Touches[0].Position) is { } customer)
        {
            customer.ClickCustomer();
        }
    }

    /// <summary>The waiting customer drawn under <paramref name="screen"/>, nearest first; null when none.</summary>
    public Customer? CustomerAt(Vector2 screen)
    {
        var camera = World.Cameras.Main;
        if (camera is null)
        {
            return null;
        }

        Customer? best = null;
        var bestDepth = float.MaxValue;
        foreach (var c in CustomerManager.Instance.customers)
        {
            if (!c.IsWaiting)
            {
                continue;
            }

            var p = camera.WorldToScreenPoint(c.Transform.Position + new Vector3(0f, chestHeight, 0f));
            if (p.Z <= 0f || MathF.Abs(screen.X - p.X) > halfWidth || screen.Y < p.Y - heightAboveBelow.X || screen.Y > p.Y + heightAboveBelow.Y)
            {
                continue;
            }

            if (p.Z < bestDepth)
            {
                bestDepth = p.Z;
                best = c;
            }
        }

        return best;
    }
}
