/*
 * Prices the merge and charges for it, using a ladder read from the remote configuration at start.
 * A paid press deducts the cached price, then joins the path a rewarded merge takes directly:
 * advance the step, recompute price and label, save. The merge on the board is started by
 * MergeProcessController, not here. Whatever changes the step must call SetPrice, or the button
 * and the next charge keep the old price.
 */
using CoinLine.CoinLineArea;
using CoinLine.Config;
using CoinLine.Foundation;
using CoinLine.Persistence;
using CoinLine.Platform.Scene;
using CoinLine.Platform.Ui;

namespace CoinLine.MergeBoard.ConditionalItems;

/// <summary>
/// The merge's price ladder and its saved step (under this object's scene name), and the paid press. Paid
/// and rewarded merges both advance the step, so the ladder continues across restarts.
/// </summary>
public sealed class MergeBuyer : Component
{
    public const float StartReplayDelay = 0.1f;

    public int baseValue;
    public float increaseAmount;
    public float expoRatio;

    /// <summary>The paid merge press.</summary>
    public UiButton? buyButton;

    /// <summary>The merge button's look.</summary>
    public IncrementalUI? uISettings;

    private int _price;
    private int _step;
    private Action? _onClickButton;

    public int Price => _price;

    /// <summary>Merges bought so far, paid or rewarded.</summary>
    public int Step => _step;

    public float CalculatePrice(int baseValue, int increment, int index, float expoRatio) =>
        IncrementalPricing.CalculatePrice(baseValue, increment, index, expoRatio);

    /// <summary>
    /// With base 100, increase 10.9, ratio 2 and step 3, the increase is cut to 10 and the result
    /// is 2·6 + 130 = 142.
    /// </summary>
    public int PriceAt(int step) => IncrementalPricing.Price(baseValue, increaseAmount, step, expoRatio);

    public void SetPrice()
    {
        _price = PriceAt(_step);
        // Passing true keeps the price visible, so this button never shows MAX.
        uISettings?.SetText(_price, true, IncrementalType.Speed);
    }

    public void SetStartInvoke()
    {
        _step = SaveSystem.Instance.GetUnitDegree(Name);
        GameManager.Instance.mergeCoinActionCount = _step;
        SetPrice();
    }

    public void OnClickButton()
    {
        // Charge first: OnMergeItem replaces the price with that of the next step.
        DiamondController.Instance.ChangeDiamondAmount(-_price, false);
        OnMergeItem();
    }

    public void OnMergeItem()
    {
        IncrementItem(false);
        // Saved after the increment, so a restart resumes at the next price.
        SaveSystem.Instance.SetUnitDegree(Name, _step);
        uISettings?.OnPressed();
    }

    public void IncrementItem(bool isStart)
    {
        _step++;
        SetPrice();
        GameManager.Instance.mergeCoinActionCount = _step;
    }

    public void OnClickAdsButton() => OnMergeItem();

    protected override void Start()
    {
        var merge = RemoteVariableManager.Instance.mergeIncrement;
        baseValue = merge.baseValue;
        increaseAmount = merge.incrementValue;
        expoRatio = merge.incrementRatio;
        SlotGridGenerator.Instance._initialCurrency += baseValue;
        if (_price == 0)
        {
            _price = 100;
        }

        if (buyButton is not null)
        {
            buyButton.OnClick += _onClickButton ??= OnClickButton;
        }

        // Until this loads the saved step, the step is 0 and the price equals baseValue.
        Invoke(SetStartInvoke, StartReplayDelay);
        SetPrice();
    }
}
