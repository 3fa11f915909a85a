using CoinLine.Config;
using CoinLine.Foundation;
using CoinLine.MergeBoard.ConditionalItems;
using CoinLine.Platform.Scene;
using CoinLine.Platform.Ui;

namespace CoinLine.MergeBoard;

/// <summary>
/// The rewarded add-coin button: it offers one coin of a level drawn from the configured range below the
/// highest level reached, for a rewarded advert. A gauge empties over the reload time and a new level is drawn
/// when it runs out or the button is pressed, whatever the advert's outcome.
/// </summary>
public sealed class RwCoinAdder : Component
{
    public const string AddCustomCoinKey = "add_custom_coin_rw";
    public const float FirstDrawDelay = 1f;

    /// <summary>One coin picture per level, indexed by level.</summary>
    public SceneObject?[] coinsList = [];

    /// <summary>The refill gauge.</summary>
    public UiImage? fillImage;

    public SceneObject? adLoadingImage;
    public SceneObject? adLoadedImage;

    private float _fillTime = 5f;
    private float _fillLeft;
    private int _currentIndex;
    private int _subtract;
    private int _min;
    private int _rewardedIndex;
    private Action? _callNewAddCoin;
    private Action<bool>? _onRewarded;

    /// <summary>The level offered now.</summary>
    public int CurrentIndex => _currentIndex;

    /// <summary>Draws the offered level (see the class summary) and restarts the gauge.</summary>
    public void CallNewAddCoin()
    {
        var top = SlotGridGenerator.Instance._maxIndex - _subtract;
        int min, max;
        if (top >= 2)
        {
            max = top;
            min = _min;
        }
        else
        {
            max = 1;
            min = 0;
        }

        if (min < 0 || min > max)
        {
            min = 0;
        }

        _currentIndex = min == max ? min : World.Random.Range(min, max);
        ChangeCoinImage(_currentIndex);
    }

    public void ChangeCoinImage(int newIndex)
    {
        foreach (var coin in coinsList)
        {
            coin?.SetActive(false);
        }

        if ((uint)newIndex < (uint)coinsList.Length)
        {
            coinsList[newIndex]?.SetActive(true);
        }

        RefillImage();
    }

    /// <summary>The gauge fills and empties again over the reload time; a new level is drawn when it is empty.</summary>
    public void RefillImage()
    {
        _fillLeft = _fillTime;
        SetFill(1f);
    }

    /// <summary>The press: on a board with room, a rewarded advert for the offered coin, and a new level at once.</summary>
    public void OnClickButton()
    {
        if (!ConditionAddCoin.Instance.CheckCondition())
        {
            return;
        }

        _fillLeft = 0f;
        _rewardedIndex = _currentIndex;
        UnLoadingAd();
        AdsManager.Instance.DisplayRewardedAd(AddCustomCoinKey, AdReward.Coin(_rewardedIndex), _onRewarded!);
        CallNewAddCoin();
    }

    public void ChangeAdsImage()
    {
        adLoadedImage?.SetActive(true);
        adLoadingImage?.SetActive(false);
    }

    public void UnLoadingAd()
    {
        adLoadedImage?.SetActive(false);
        adLoadingImage?.SetActive(true);
    }

    protected override void Start()
    {
        var remote = RemoteVariableManager.Instance;
        _subtract = remote.rwCoinBorder.valueToSubtract;
        _min = remote.rwCoinBorder.valueToAdd;
        _fillTime = remote.adsReloadTime;
        _callNewAddCoin = CallNewAddCoin;
        _onRewarded = OnRewarded;
        Invoke(nameof(CallNewAddCoin), _callNewAddCoin, FirstDrawDelay);
        UnLoadingAd();
    }

    protected override void Update()
    {
        if (_fillLeft <= 0f)
        {
            return;
        }

        _fillLeft -= Time.DeltaTime;
        SetFill(MathF.Max(_fillLeft, 0f) / _fillTime);
        if (_fillLeft <= 0f)
        {
            CallNewAddCoin();
        }
    }

    private void OnRewarded(bool watched)
    {
        if (!watched)
        {
            return;
        }

        var grid = SlotGridGenerator.Instance;
        grid.AddCoin(_rewardedIndex, false, false, CoinLineArea.CoinType.Normal);
        grid.GetRandomIndex();
        AdsManager.Instance.RewardedSuccessEvent();
    }

    private void SetFill(float share)
    {
        if (fillImage is not null)
        {
            fillImage.FillAmount = share;
        }
    }
}
