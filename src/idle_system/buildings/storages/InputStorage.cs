/*
 * Moves items of one currency from a player's carried stack into this storage. Trigger events
 * start a timed transfer, and a shared flag keeps a second one from starting while it runs.
 */
using CoinLine.IdleSystem.Objects;
using CoinLine.Platform.Timing;

namespace CoinLine.IdleSystem.Buildings;

/// <summary>Takes the items of its currency from a player standing in it, one every item's transmission time.</summary>
public sealed class InputStorage : StorageBuilding
{
    public Currency? consumingCurrency;

    private bool _isAddItemsCoroutineLive;

    protected override void Awake()
    {
        // Set before the base runs, because its load may replace this with the saved currency,
        // which Start then uses to rebuild the items.
        data.currency = consumingCurrency;
        base.Awake();
    }

    protected override void OnDisable() => _isAddItemsCoroutineLive = false;

    protected override void OnIdlePlayerTrigger(IdlePlayer player, State state)
    {
        if (state is State.PlayerEnter or State.PlayerStay && !_isAddItemsCoroutineLive && player.storage is not null && consumingCurrency is not null)
        {
            StartSequence(TakeFromPlayer(player.storage, consumingCurrency));
        }
    }

    private IEnumerator<Wait> TakeFromPlayer(PlayerStorage from, Currency currency)
    {
        if (IsFull)
        {
            yield break;
        }

        _isAddItemsCoroutineLive = true;
        for (var carried = from.CountOf(currency); carried > 0; carried--)
        {
            var item = from.TakeLastItem(currency);
            if (item is null)
            {
                break;
            }

            if (!AddItem(item))
            {
                // Taking the item lowered the player's currency total by 1; going back through the
                // player's own AddItem restores it.
                from.AddItem(item);
                break;
            }

            yield return Wait.Seconds(item.transmissionTime);
            // Checked only after the wait, so the item just moved stays here, and a player who
            // returns within the wait keeps the transfer going.
            if (storageState == State.PlayerExit)
            {
                break;
            }
        }

        _isAddItemsCoroutineLive = false;
    }
}
