/*
 * Checks the rigidbody constraint helpers in one sequence on a single body, so each assertion
 * depends on the flags that the earlier calls left behind.
 */
using CoinLine.Foundation.Utilities.Extensions;
using CoinLine.Platform.Hosting;
using CoinLine.Platform.Physics;

namespace CoinLine.Game.Tests.Foundation.Utilities;

public sealed class RigidbodyExtensionsTests
{
    [Fact]
    public void Freeze_flags_add_replace_and_remove()
    {
        using var host = new HeadlessHost();
        var body = host.World.CreateObject("body").AddComponent<Rigidbody>();

        body.FreezeConstraints(RigidbodyConstraints.FreezeRotation);
        Assert.True(body.FreezeRotation);
        // Without arguments the call adds no flag and clears none, so the rotation freeze set
        // above must survive.
        body.FreezeConstraints();
        Assert.True(body.FreezeRotation);
        body.UnfreezeConstraints(RigidbodyConstraints.FreezeRotation);
        Assert.False(body.FreezeRotation);
        body.FreezeConstraintsOnly(RigidbodyConstraints.None, RigidbodyConstraints.FreezeRotation);
        Assert.Equal(RigidbodyConstraints.FreezeRotation, body.GetConstraints());
        // The "Only" variant replaces the whole set, so no arguments means None.
        body.FreezeConstraintsOnly();
        Assert.Equal(RigidbodyConstraints.None, body.GetConstraints());
    }
}
