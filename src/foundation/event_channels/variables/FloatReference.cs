namespace CoinLine.Foundation.Variables;

/// <summary>A float that is either a constant of its own or the value of a shared <see cref="FloatVariable"/>.</summary>
public class FloatReference
{
    public bool useConstant = true;
    public float constantValue;
    public FloatVariable? variable;

    public FloatReference() { }

    public FloatReference(float value) => constantValue = value;

    /// <summary>Reads 0 when it should read a variable and none is set.</summary>
    public float Value => useConstant ? constantValue : variable?.value ?? 0f;

    public static implicit operator float(FloatReference reference) => reference.Value;
}
