using CoinLine.CoinLineArea;
using CoinLine.Foundation;
using CoinLine.MergeBoard.ConditionalItems;
using CoinLine.Platform.Scene;

namespace CoinLine.MergeBoard;

/// <summary>Shows its own object exactly while one more coin may be added to the board.</summary>
public sealed class MaskSpriteController : Component
{
    private const float SubscribeDelay = 0.5f;

    /// <summary>Scene reference kept for the scene's sake; the component shows and hides its own object.</summary>
    public SceneObject? maskObject;

    private Action? _onAddCoin;

    public void InvokeWithEvents()
    {
        if (_onAddCoin is not null)
        {
            return;
        }

        _onAddCoin = OnAddCoin;
        SlotGridGenerator.OnMergeItem += _onAddCoin;
        IncrementalEventController.OnAddCoin += _onAddCoin;
        DiamondController.OnDiamondAmountChanged += _onAddCoin;
        OnAddCoin();
    }

    /// <summary>Applies the gate.</summary>
    public void OnAddCoin() => SceneObject.SetActive(ConditionAddCoin.Instance.CheckCondition());

    protected override void Start() => Invoke(nameof(InvokeWithEvents), InvokeWithEvents, SubscribeDelay);

    protected override void OnEnable()
    {
        // Before the board is built the gate reads an empty grid; the first check waits for the subscription.
        if (_onAddCoin is not null)
        {
            OnAddCoin();
        }
    }

    protected override void OnDestroy()
    {
        SlotGridGenerator.OnMergeItem -= _onAddCoin;
        IncrementalEventController.OnAddCoin -= _onAddCoin;
        DiamondController.OnDiamondAmountChanged -= _onAddCoin;
    }
}
