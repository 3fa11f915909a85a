namespace CoinLine.Foundation.Utilities.Extensions;

/// <summary>The freeze switches a rigid body of our plane physics has: only the turn about z.</summary>
[Flags]
public enum RigidbodyConstraints
{
    None = 0,
    FreezeRotation = 1,
}
