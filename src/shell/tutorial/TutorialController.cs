using CoinLine.CoinLineArea;
using CoinLine.Config;
using CoinLine.Foundation;
using CoinLine.MergeBoard;
using CoinLine.Persistence;
using CoinLine.Platform.Core;
using CoinLine.Platform.Persistence;
using CoinLine.Platform.Scene;
using CoinLine.Shop;

namespace CoinLine.Shell;

/// <summary>
/// The first-start tutorial: fixed steps, each showing its own hints and completed by the game action it asks
/// for. It runs only on a start where no step has been completed yet; a tutorial left unfinished is not resumed,
/// so on every later start the controller removes itself and <see cref="GameManager.tutorialController"/> reads
/// as absent. Its hints never take a touch: the player can always do anything else the game allows.
/// </summary>
public sealed class TutorialController : Component
{
    public const int KnifeSpeedStep = 1;
    public const int MergeStep = 4;
    public const int ShopStep = 5;
    public const int CustomerStep = 6;
    public const int PayStep = 7;
    public const int AdsCoinStep = 8;

    /// <summary>How long the knife-speed masks stay before step 1 completes by itself.</summary>
    public const float KnifeSpeedSeconds = 4f;

    /// <summary>Cents the active register must hold for the paying step to complete.</summary>
    public const long PaidCents = 99;

    public const string ShowShopWayName = nameof(ShowShopWay);
    public const string EndKnifeSpeedName = nameof(EndKnifeSpeed);

    /// <summary>Done flag per step; one more than <see cref="tutorialItems"/>: reaching the last is the end.</summary>
    public bool[] tutorialItem = new bool[10];

    /// <summary>The masks of the knife-speed step.</summary>
    public SceneObject?[] uıMask = [];

    /// <summary>Hint objects per step, step 0 first.</summary>
    public List<TutorialItemObject> tutorialItems = [];

    /// <summary>The rewarded add-coin button of the coin line, hidden until the step that shows it.</summary>
    public SceneObject? adsCoin;

    private ISaveFileStore? _store;
    private int _step;
    private bool _runs;
    private bool _subscribed;
    private readonly Action _onAddCoin;
    private readonly Action _onMergeItem;
    private readonly Action _onTopScene;
    private readonly Action _onBottomScene;
    private readonly Action _onCustomerSelect;
    private readonly Action<float> _onFillInvoke;
    private readonly Action _endKnifeSpeed;
    private readonly Action _showShopWay;

    // The done-flag keys, composed once: a step change writes one without allocating.
    private string[] _flagKeys = [];

    public TutorialController()
    {
        _onAddCoin = OnAddCoin;
        _onMergeItem = OnMergeItem;
        _onTopScene = OnTopScene;
        _onBottomScene = OnBottomScene;
        _onCustomerSelect = OnCustomerSelect;
        _onFillInvoke = OnFillInvoke;
        _endKnifeSpeed = EndKnifeSpeed;
        _showShopWay = ShowShopWay;
    }

    /// <summary>The current step.</summary>
    public int Step => _step;

    /// <summary>True on a start that runs the tutorial, until its last step is reached.</summary>
    public bool IsRunning => _runs && !IsDestroyed && Array.IndexOf(tutorialItem, false) is >= 0 and var step && step < tutorialItem.Length - 1;

    /// <summary>True while a tutorial runs in this scene: the other hints of the first screen wait for it.</summary>
    public static bool Runs => GameManager.HasInstance && GameManager.Instance.tutorialController is { IsRunning: true };

    // The saved step is read as soon as the controller exists, so the menus and the knife, which ask at their
    // first frame whether a tutorial runs, already get the answer of this start.
    // Without a save-file store no step could be kept, so the tutorial does not run.
    protected override void Awake()
    {
        _store = World.Services.TryGet<ISaveFileStore>();
        _step = _store?.LoadInt(SaveKeys.TutorialStep, 0) ?? -1;
        _runs = _step == 0;
    }

    protected override void Start()
    {
        SetActive(uıMask, false);
        if (!_runs)
        {
            Release();
            World.Destroy(SceneObject);
            return;
        }

        Invoke(OnInvokeSet, StartupStages.UpgradeLevels);
        _flagKeys = new string[tutorialItem.Length];
        for (var i = 0; i < tutorialItem.Length; i++)
        {
            _flagKeys[i] = SaveKeys.Tutorial(i);
            tutorialItem[i] = _store!.LoadBool(_flagKeys[i]);
        }

        IncrementalEventController.OnAddCoin += _onAddCoin;
        SlotGridGenerator.OnMergeItem += _onMergeItem;
        SceneChanger.OnGetTopScene += _onTopScene;
        SceneChanger.OnGetBottomScene += _onBottomScene;
        DiamondController.OnCustomerAddDiamond += _onCustomerSelect;
        CurrencyCounter.OnCurrencyChange += _onFillInvoke;
        _subscribed = true;
        GetNewSprites();
    }

    protected override void OnDestroy()
    {
        Release();
        if (!_subscribed)
        {
            return;
        }

        IncrementalEventController.OnAddCoin -= _onAddCoin;
        SlotGridGenerator.OnMergeItem -= _onMergeItem;
        SceneChanger.OnGetTopScene -= _onTopScene;
        SceneChanger.OnGetBottomScene -= _onBottomScene;
        DiamondController.OnCustomerAddDiamond -= _onCustomerSelect;
        CurrencyCounter.OnCurrencyChange -= _onFillInvoke;
    }

    /// <summary>The other objects are ready: every step's secondary hints start hidden, and the button of the last steps is found.</summary>
    public void OnInvokeSet()
    {
        foreach (var item in tutorialItems)
        {
            SetActive(item.secondaryObject, false);
        }

        // The rewarded add-coin button is reached through the game manager once the HUD has been built.
        if (adsCoin is null && GameManager.HasInstance && GameManager.Instance.adsRewardedIncremental is { } coin)
        {
            adsCoin = coin.SceneObject;
        }

        if (Array.IndexOf(tutorialItem, false) is >= 0 and < AdsCoinStep)
        {
            adsCoin?.SetActive(false);
        }
    }

    /// <summary>Completes the current step and shows the next one.</summary>
    public void GetNewStep()
    {
        if ((uint)_step < (uint)tutorialItem.Length)
        {
            tutorialItem[_step] = true;
            _store?.SaveBool(_flagKeys[_step], true);
        }

        _step++;
        _store?.SaveInt(SaveKeys.TutorialStep, _step);
        GetNewSprites();
    }

    /// <summary>Shows the hints of the first unfinished step; at the end starts the shop's rewarded-coin offer.</summary>
    public void GetNewSprites()
    {
        var i = Array.IndexOf(tutorialItem, false);
        if (i < 0)
        {
            return;
        }

        adsCoin?.SetActive(false);
        SetActive(uıMask, false);
        foreach (var item in tutorialItems)
        {
            item.objectParent?.SetActive(false);
            SetActive(item.secondaryObject, false);
        }

        if (i >= AdsCoinStep)
        {
            adsCoin?.SetActive(true);
        }

        if (i >= tutorialItems.Count)
        {
            if (CurrencyCounterManager.HasInstance)
            {
                CurrencyCounterManager.Instance.StartCountdown();
            }

            return;
        }

        if (i == AdsCoinStep && adsCoin is null)
        {
            // Nothing to point at on this build: the step has no hint to give, so it is passed over.
            World.Log.Write(LogLevel.Info, "Tutorial: no rewarded add-coin button in the scene; its step is skipped.");
            GetNewStep();
            return;
        }

        tutorialItems[i].objectParent?.SetActive(true);
        if (i == AdsCoinStep)
        {
            SetActive(tutorialItems[i].secondaryObject, true);
        }

        if (i == KnifeSpeedStep)
        {
            SetActive(uıMask, true);
            Invoke(EndKnifeSpeedName, _endKnifeSpeed, KnifeSpeedSeconds);
        }
    }

    public void OnAddCoin()
    {
        if (_step is 0 or 2 or 3)
        {
            GetNewStep();
        }
    }

    public void OnMergeItem()
    {
        if (_step != MergeStep)
        {
            return;
        }

        GetNewStep();
        Invoke(ShowShopWayName, _showShopWay, RemoteVariableManager.Instance.timeShowTheSecondSceneTutorial);
    }

    public void OnBottomScene()
    {
        if (_step == ShopStep)
        {
            GetNewStep();
        }
    }

    public void OnTopScene()
    {
        if (_step == AdsCoinStep)
        {
            GetNewStep();
        }
    }

    /// <summary>The player picked the customer, a customer paid, or the register took a first coin.</summary>
    public void OnCustomerSelect()
    {
        if (_step != CustomerStep)
        {
            return;
        }

        GetNewStep();
        if (PayStep < tutorialItems.Count)
        {
            SetActive(tutorialItems[PayStep].secondaryObject, true);
        }
    }

    /// <summary>A register's amount changed: the paying hints follow what the active register holds.</summary>
    public void OnFillInvoke(float amount)
    {
        var held = CurrencyCounterManager.HasInstance ? CurrencyCounterManager.Instance.ActiveCurrencyCounter?.CurrencyCount ?? 0 : 0;
        if (_step == PayStep && held > 0 && PayStep < tutorialItems.Count)
        {
            tutorialItems[PayStep].delayedObject?.SetActive(false);
        }

        if (_step == CustomerStep && held > 0)
        {
            OnCustomerSelect();
        }

        if (_step == PayStep && held >= PaidCents)
        {
            GetNewStep();
        }
    }

    private void EndKnifeSpeed()
    {
        SetActive(uıMask, false);
        if (_step == KnifeSpeedStep)
        {
            GetNewStep();
        }
    }

    private void ShowShopWay()
    {
        if (_step == ShopStep && ShopStep < tutorialItems.Count)
        {
            SetActive(tutorialItems[ShopStep].secondaryObject, true);
        }
    }

    private void Release()
    {
        if (GameManager.HasInstance && GameManager.Instance.tutorialController == this)
        {
            GameManager.Instance.tutorialController = null;
        }
    }

    private static void SetActive(SceneObject?[] objects, bool active)
    {
        foreach (var o in objects)
        {
            o?.SetActive(active);
        }
    }
}
