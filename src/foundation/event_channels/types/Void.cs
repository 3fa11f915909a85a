/*
 * Fills the type parameter of channels without data; it has no state, so all values are equal.
 */
namespace CoinLine.Foundation.EventChannels.Types;

/// <summary>The payload of a channel that carries none.</summary>
public readonly struct Void : IEquatable<Void>
{
    public bool Equals(Void other) => true;

    public override bool Equals(object? obj) => obj is Void;

    /// <summary>
    /// Equal values must share a hash, hence one constant.
    /// </summary>
    public override int GetHashCode() => 0;

    public override string ToString() => "Void";

    public static bool operator ==(Void left, Void right) => true;

    public static bool operator !=(Void left, Void right) => false;
}
