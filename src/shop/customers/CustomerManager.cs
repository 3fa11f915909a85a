using CoinLine.Config;
using CoinLine.Foundation;
using CoinLine.Platform.Scene;
using CoinLine.Shell;

namespace CoinLine.Shop;

/// <summary>
/// The customer queue, front first: place i waits at <see cref="wayMaps"/>[i] and is served at counter i. Every
/// customer who leaves brings a newcomer at the end, and the queue moves up 1.75 s later. At most one VIP is
/// queued. Customer objects are reused, so a busy shop makes nothing new.
/// </summary>
public sealed class CustomerManager : Singleton<CustomerManager>
{
    public const float FillDelay = 1f;
    public const float FirstWalkSeconds = 1f;
    public const float MoveUpDelay = 1.75f;
    public const string SaveAllCounterAmountName = nameof(SaveAllCounterAmount);

    public readonly List<Customer> customers = new(8);
    public WayMap[] wayMaps = [];
    public Transform? spawnPoint;
    public Template? customerPrefab;
    public int initiationCustomerCount = 3;

    /// <summary>Customers made at load beyond the queue, for the newcomers who arrive while others still walk out.</summary>
    public int spareCustomers = 3;

    private readonly List<int> _customerAnims = new(8);
    private readonly List<Customer> _idle = new(8);
    private readonly List<int> _freeModels = new(8);
    private float[]? _vipProbability;
    private readonly Action _saveAllCounterAmount;
    private readonly Action _fill;

    public CustomerManager()
    {
        _saveAllCounterAmount = SaveAllCounterAmount;
        _fill = Fill;
    }

    /// <summary>The default looks in use now.</summary>
    public IReadOnlyList<int> ActiveCustomerAnimators => _customerAnims;

    /// <summary>Customers who paid in this session, and the money they paid.</summary>
    public int CustomersServed { get; private set; }

    public long MoneyPaid { get; private set; }

    /// <summary>The coins' worth those customers took, in cents.</summary>
    public long CentsSold { get; private set; }

    internal static LookTurns Looks => World.Current.ClassState<LookTurns>();

    /// <summary>Fills the shop a second after the start, with default customers only.</summary>
    public void SetCustomerCurrencies() => InvokeRealTime(_fill, FillDelay);

    /// <summary>A type drawn by the configured odds.</summary>
    public CustomerType GetCustomerType()
    {
        var odds = _vipProbability ??= RemoteVariableManager.Instance.vipCustomerProbability.probability;
        var r = World.Random.Range(0, 100) / 100f;
        for (var i = 0; i < odds.Length; i++)
        {
            r -= odds[i];
            if (r < 0f)
            {
                return (CustomerType)i;
            }
        }

        return CustomerType.Default;
    }

    public void CreateNewCustomer()
    {
        var type = GetCustomerType();
        if (type == CustomerType.Vip && HasVip())
        {
            type = CustomerType.Default;
        }

        Create(type);
        CurrencyCounterManager.Instance.ResetLastCounter();
        CancelInvoke(SaveAllCounterAmountName);
        Invoke(SaveAllCounterAmountName, _saveAllCounterAmount, MoveUpDelay);
    }

    /// <summary>Takes a customer out of the queue (each one saves its counter first) and brings a newcomer.</summary>
    public void RemoveCustomer(Customer customer)
    {
        if (!customers.Contains(customer))
        {
            return;
        }

        foreach (var c in customers)
        {
            c.SaveCounterAmount();
        }

        customers.Remove(customer);
        CreateNewCustomer();
    }

    /// <summary>The queue moves up: each customer takes its place with its counter's saved amount; counter 0 becomes active.</summary>
    public void SaveAllCounterAmount()
    {
        for (var i = 0; i < customers.Count; i++)
        {
            customers[i].UpdateCustomer(wayMaps, i);
        }

        CurrencyCounterManager.Instance.SelectCurrencyCounter(0, true);
    }

    public void SelectedCounterIsChange(int selectedIndex)
    {
        foreach (var c in customers)
        {
            c.ChangeCustomer(selectedIndex);
        }
    }

    public void AddAnim(int model)
    {
        if (model >= 0 && !_customerAnims.Contains(model))
        {
            _customerAnims.Add(model);
        }
    }

    public void RemoveAnim(int model) => _customerAnims.Remove(model);

    /// <summary>A default look not in use, drawn at random; when all are in use, any look (a ninth customer may repeat one).</summary>
    public int PickFreeModel(int models)
    {
        if (models <= 0)
        {
            return -1;
        }

        _freeModels.Clear();
        for (var i = 0; i < models; i++)
        {
            if (!_customerAnims.Contains(i))
            {
                _freeModels.Add(i);
            }
        }

        return _freeModels.Count > 0 ? _freeModels[World.Random.Range(0, _freeModels.Count)] : World.Random.Range(0, models);
    }

    /// <summary>The customer at place <paramref name="index"/>, or null.</summary>
    public Customer? At(int index) => (uint)index < (uint)customers.Count ? customers[index] : null;

    internal void RecordSale(long money, long cents)
    {
        CustomersServed++;
        MoneyPaid += money;
        CentsSold += cents;
    }

    /// <summary>A customer who walked out becomes available for the next newcomer.</summary>
    internal void ReturnToPool(Customer customer)
    {
        customers.Remove(customer);
        customer.SceneObject.SetActive(false);
        if (!_idle.Contains(customer))
        {
            _idle.Add(customer);
        }
    }

    protected override void Start()
    {
        _vipProbability ??= RemoteVariableManager.Instance.vipCustomerProbability.probability;
        _ = Looks; // the class-wide look turns are made at load, not by the first VIP
        // The queue's Contains and Remove make the runtime's comparer of customers on first use: made now, so the
        // first sale allocates nothing.
        _ = EqualityComparer<Customer>.Default;
        if (customerPrefab is null)
        {
            return;
        }

        for (var i = 0; i < initiationCustomerCount + spareCustomers; i++)
        {
            var spare = World.Instantiate(customerPrefab, spawnPoint);
            spare.SetActive(false);
            if (spare.GetComponent<Customer>() is { } customer)
            {
                _idle.Add(customer);
            }
        }
    }

    private void Fill()
    {
        for (var i = 0; i < initiationCustomerCount && i < wayMaps.Length; i++)
        {
            var customer = Create(CustomerType.Default);
            customer?.GoPoint(wayMaps[i], customers.Count - 1, FirstWalkSeconds);
        }
    }

    private Customer? Create(CustomerType type)
    {
        var setter = LevelManagerPriceSetter();
        var (dollars, diamond) = setter?.OnMaxCoinChange(type == CustomerType.Vip) ?? (1, 30);
        var customer = Take();
        if (customer is null)
        {
            return null;
        }

        customer.Initiation(type, dollars, diamond, customers.Count);
        customers.Add(customer);
        return customer;
    }

    private Customer? Take()
    {
        Customer? customer = null;
        if (_idle.Count > 0)
        {
            customer = _idle[^1];
            _idle.RemoveAt(_idle.Count - 1);
        }
        else if (customerPrefab is not null)
        {
            customer = World.Instantiate(customerPrefab, spawnPoint).GetComponent<Customer>();
        }

        if (customer is null)
        {
            return null;
        }

        customer.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        customer.SceneObject.SetActive(true);
        return customer;
    }

    private bool HasVip()
    {
        foreach (var c in customers)
        {
            if (c.customerType == CustomerType.Vip)
            {
                return true;
            }
        }

        return false;
    }

    private static CustomerPriceSetter? LevelManagerPriceSetter() =>
        LevelManager.HasInstance ? LevelManager.Instance.CurrentLevel?.customerPriceSetter : null;

    /// <summary>Which VIP look comes next, taken in turn across all customers.</summary>
    internal sealed class LookTurns
    {
        public int NextVip;
    }
}
