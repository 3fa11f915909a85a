namespace CoinLine.Foundation.Variables;

/// <summary>A shared value several objects read and change; held by scene code, it outlives scene loads.</summary>
public class BaseVariable<T>
{
    public T value = default!;

    public T Value
    {
        get => value;
        set => this.value = value;
    }

    public void SetValue(T val) => Value = val;

    public void SetValue(BaseVariable<T> val) => Value = val.Value;

    /// <summary>No-op here: how a change combines with the value depends on T.</summary>
    public virtual void ApplyChange(T amount) { }

    public virtual void ApplyChange(BaseVariable<T> amount) { }
}
