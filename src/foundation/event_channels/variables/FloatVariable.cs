/*
 * Holds a float that its users share by reference, so each sees the others' changes.
 */
namespace CoinLine.Foundation.Variables;

/// <summary>A shared float that changes add to.</summary>
public class FloatVariable
{
    public float value;

    public void SetValue(float val) => value = val;

    public void SetValue(FloatVariable val) => value = val.value;

    public void ApplyChange(float amount) => value += amount;

    /// <summary>
    /// Passing the variable itself doubles it: 3 becomes 6.
    /// </summary>
    public void ApplyChange(FloatVariable amount) => value += amount.value;
}
