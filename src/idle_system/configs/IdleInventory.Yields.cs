namespace CoinLine.IdleSystem;

public sealed partial class IdleInventory
{
    /// <summary>
    /// From <paramref name="amount"/>: each owned producer of the currency adds its yield and then the perks
    /// aimed at it act on the running amount; then the perks aimed at the currency act.
    /// </summary>
    public float YieldWithPerks(Currency currency, float amount)
    {
        foreach (var producer in state.ownedProducers)
        {
            if (producer.yield.currency == currency)
            {
                amount = ApplyProducerPerks(producer, amount + producer.yield.amount);
            }
        }

        foreach (var upgrade in state.ownedUpgrades)
        {
            foreach (var perk in upgrade.upgradePerks)
            {
                if (perk.targetCurrency == currency)
                {
                    amount = Apply(perk, amount);
                }
            }
        }

        return amount;
    }

    /// <summary>What one building of the producer makes per cycle: its yield after the perks of bought upgrades aimed at it.</summary>
    public float ProducerYield(Producer producer)
    {
        ArgumentNullException.ThrowIfNull(producer);
        return ApplyProducerPerks(producer, producer.yield.amount);
    }

    private float ApplyProducerPerks(Producer producer, float amount)
    {
        foreach (var upgrade in state.ownedUpgrades)
        {
            foreach (var perk in upgrade.upgradePerks)
            {
                if (perk.targetProducer == producer)
                {
                    amount = Apply(perk, amount);
                }
            }
        }

        return amount;
    }

    private static float Apply(UpgradePerk perk, float amount) =>
        perk.operation == Operation.Multiply ? amount * perk.amount : amount + perk.amount;
}
