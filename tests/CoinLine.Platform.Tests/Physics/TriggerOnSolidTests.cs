/*
 * Drives a kinematic box through a static one and counts the enter calls on both objects, with the
 * trigger flag on the mover, on the wall, or on both. Both sides must hear exactly one enter in
 * each case.
 */
using System.Numerics;
using CoinLine.Platform.Hosting;
using CoinLine.Platform.Physics;
using CoinLine.Platform.Scene;

namespace CoinLine.Platform.Tests.Physics;

public sealed class TriggerOnSolidTests
{
    private sealed class Counter : Component
    {
        public int Enters;

        protected internal override void OnTriggerEnter(Collider other) => Enters++;
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void A_moving_kinematic_body_meets_a_static_collider_whichever_side_is_the_trigger(bool movingIsTrigger, bool staticIsTrigger)
    {
        using var host = new HeadlessHost();
        var wall = host.World.CreateObject("wall");
        var wallBox = wall.AddComponent<BoxCollider>();
        wallBox.IsTrigger = staticIsTrigger;
        var wallProbe = wall.AddComponent<Counter>();

        var mover = host.World.CreateObject("mover");
        mover.Transform.Position = new Vector3(-3, 0, 0);
        mover.AddComponent<Rigidbody>().IsKinematic = true;
        var moverBox = mover.AddComponent<BoxCollider>();
        moverBox.Size = new Vector3(0.2f, 0.2f, 1);
        moverBox.IsTrigger = movingIsTrigger;
        var moverProbe = mover.AddComponent<Counter>();

        // The mover covers 120 × 0.05 = 6 units, from x -3 to about 3, so it passes right through
        // the wall and out again.
        for (var i = 0; i < 120; i++)
        {
            mover.Transform.Position += new Vector3(0.05f, 0, 0);
            host.Step();
        }

        // A count of two would mean that a pair is reported twice, for instance once per trigger
        // when both sides are one.
        Assert.Equal(1, moverProbe.Enters);
        Assert.Equal(1, wallProbe.Enters);
    }
}
