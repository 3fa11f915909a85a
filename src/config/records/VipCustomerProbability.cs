namespace CoinLine.Config;

/// <summary>The odds of each customer type, by its value (default, VIP).</summary>
public sealed class VipCustomerProbability
{
    public float[] probability = [];
}
