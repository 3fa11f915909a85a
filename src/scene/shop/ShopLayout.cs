using System.Numerics;
using CoinLine.Platform.Core;

namespace CoinLine.SceneContent;

/// <summary>Where the shop's people, registers and coin buttons stand, in the shop's own units (its floor centre is the origin).</summary>
public static class ShopLayout
{
    /// <summary>Queue places, front first: the front one at the register, the others queueing back to the left.</summary>
    public static readonly Vector3[] WaitingPoints = [new(-0.7f, 0f, -0.55f), new(-1.65f, 0f, -1.65f), new(-2.4f, 0f, -2.85f)];

    public static readonly Vector3 SpawnPoint = new(-6.5f, 0f, -2.6f);
    public static readonly Vector3 ExitPoint = new(6.5f, 0f, -2.0f);

    /// <summary>The active register, on the counter top.</summary>
    public static readonly Vector3 CentralCounter = new(0.6f, 1.62f, 0.95f);

    /// <summary>A waiting customer's own register floats beside its head, smaller.</summary>
    public static readonly Vector3 CounterAboveHead = new(0f, 3.25f, 0.25f);

    /// <summary>People are drawn a little larger than life so that they read from the camera.</summary>
    public const float FigureScale = 1.15f;

    public const float HolderScale = 0.7f;

    public static readonly Vector3 RegisterSize = new(1.5f, 0.78f, 0.5f);
    public static readonly Color RegisterColor = Color.FromHex("#2F80ED");
    public static readonly Color RegisterRimColor = Color.FromHex("#1A4E94");
    public static readonly Color ScreenColor = Color.FromHex("#17324F");
    public static readonly Color BarTrackColor = Color.FromHex("#0E2238");
    public static readonly Color BarFillColor = Color.FromHex("#6FCF97");

    /// <summary>The coin-button row, in front of the counter on the floor.</summary>
    public static readonly Vector3 RowPosition = new(0f, 0.3f, 3.7f);

    /// <summary>The low bench the buttons stand on, under the whole row.</summary>
    public static readonly Vector3 BenchSize = new(CoinLine.Shop.CurrencyValues.CurrencyCount * ButtonSpacing + 0.4f, 0.4f, 0.5f);
    public static readonly Color BenchColor = Color.FromHex("#C89B6D");
    public static readonly Color BenchRimColor = Color.FromHex("#7A4A1E");

    /// <summary>The stock's total value, on the counter's front.</summary>
    public static readonly Vector3 StockLabel = new(2.1f, 1.5f, 1.0f);
    public const float ButtonSpacing = 1.0f;
    public const float FirstButtonX = -0.55f;
    public static readonly Vector2 RowClamp = new(-(CoinLine.Shop.CurrencyValues.CurrencyCount - 3) * ButtonSpacing, 0f);

    public static readonly Vector3 PlinthSize = new(0.86f, 0.5f, 0.7f);
    public static readonly Color PlinthColor = Color.FromHex("#FFF6E8");
    public static readonly Color PlinthRimColor = Color.FromHex("#B89F72");
    public static readonly Color EmptyCapColor = Color.FromHex("#C9CED6");
    public const float CapRadius = 0.62f;
    public const float CapHeight = 0.1f;
    public const float CapReleasedY = 0.56f;
    public const float CapPressedY = 0.49f;
    public const float StackCoinHeight = 0.045f;
    public static readonly Vector3 StackCoinScale = new(0.52f, 0.04f, 0.52f);
    public static readonly Vector3 TagPosition = new(0f, -0.17f, 0.36f);
    public static readonly Vector3 TagSize = new(0.82f, 0.3f, 0.06f);
    public static readonly Color TagColor = Color.FromHex("#2FBF71");
    public static readonly Color AdvertTagColor = Color.FromHex("#9B51E0");

    /// <summary>World units per pixel of the shop's world labels at their own distance.</summary>
    public const float LabelUnitsPerPixel = 0.0075f;

    public const int FlyingObjects = 40;

    /// <summary>Delayed calls the shop may have pending at once: the queue's move-up, the offers' timers, the switch's.</summary>
    public const int DelayedCalls = 8;
    /// <summary>Stacked objects made per denomination at load: a full stack at the largest default capacity.</summary>
    public const int UpFrontStackCoins = 37;
}
