using CoinLine.IdleSystem.Objects;
using CoinLine.Platform.Timing;

namespace CoinLine.IdleSystem.Buildings;

/// <summary>
/// Hands its items to a player standing in it, newest first, one every item's transmission time. One transfer
/// runs while its counter is below the falling count, so it moves about half; the next physics step with the
/// player inside starts the next. Leaving does not cut a transfer short.
/// </summary>
public sealed class OutputStorage : StorageBuilding
{
    private bool _isAddItemsCoroutineLive;

    protected override void OnDisable() => _isAddItemsCoroutineLive = false;

    protected override void OnIdlePlayerTrigger(IdlePlayer player, State state)
    {
        if (state is State.PlayerEnter or State.PlayerStay && !_isAddItemsCoroutineLive && player.storage is not null)
        {
            StartSequence(GiveToPlayer(player.storage));
        }
    }

    private IEnumerator<Wait> GiveToPlayer(PlayerStorage to)
    {
        if (to.IsFull)
        {
            yield break;
        }

        _isAddItemsCoroutineLive = true;
        for (var i = 0; i < ItemsCount; i++)
        {
            var item = TakeLastItem();
            if (item is null)
            {
                break;
            }

            if (!to.AddItem(item))
            {
                AddItem(item);
            }

            yield return Wait.Seconds(item.transmissionTime);
        }

        _isAddItemsCoroutineLive = false;
    }
}
