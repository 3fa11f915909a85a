using CoinLine.Platform.Physics;

namespace CoinLine.Foundation.Utilities.Extensions;

/// <summary>Sets and clears a body's freeze switches as flags.</summary>
public static class RigidbodyExtensions
{
    public static RigidbodyConstraints GetConstraints(this Rigidbody body) =>
        body.FreezeRotation ? RigidbodyConstraints.FreezeRotation : RigidbodyConstraints.None;

    public static void SetConstraints(this Rigidbody body, RigidbodyConstraints constraints) =>
        body.FreezeRotation = (constraints & RigidbodyConstraints.FreezeRotation) != 0;

    /// <summary>Adds every flag to the body's constraints.</summary>
    public static void FreezeConstraints(this Rigidbody body, params RigidbodyConstraints[] flags) =>
        SetConstraints(body, GetConstraints(body) | Combine(flags));

    /// <summary>Replaces the body's constraints with the flags.</summary>
    public static void FreezeConstraintsOnly(this Rigidbody body, params RigidbodyConstraints[] flags) =>
        SetConstraints(body, Combine(flags));

    /// <summary>Removes every flag from the body's constraints.</summary>
    public static void UnfreezeConstraints(this Rigidbody body, params RigidbodyConstraints[] flags) =>
        SetConstraints(body, GetConstraints(body) & ~Combine(flags));

    private static RigidbodyConstraints Combine(RigidbodyConstraints[] flags)
    {
        var all = RigidbodyConstraints.None;
        foreach (var flag in flags)
        {
            all |= flag;
        }

        return all;
    }
}
