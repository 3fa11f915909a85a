/*
 * Checks the layer table of a world: its names, its masks and the pairs that may meet. Pairs are
 * switched off through Layers, objects are assigned layers, and falling or embedded balls show
 * whether contacts and triggers follow. Layers also change on bodies already at rest, where no
 * movement would prompt a new look for contacts.
 */
using System.Numerics;
using CoinLine.Platform.Hosting;
using CoinLine.Platform.Physics;

namespace CoinLine.Platform.Tests.Physics;

public sealed class LayerTests
{
    [Fact]
    public void Layer_names_map_both_ways_and_unknown_names_give_minus_one()
    {
        using var host = new HeadlessHost();
        var layers = host.World.Physics.Layers;
        layers.SetLayerName(9, "CutCoin");

        Assert.Equal(0, layers.NameToLayer("Default"));
        Assert.Equal(9, layers.NameToLayer("CutCoin"));
        Assert.Equal("CutCoin", layers.LayerToName(9));
        Assert.Equal(-1, layers.NameToLayer("NoSuchLayer"));
        Assert.Equal(-1, layers.NameToLayer(""));
        Assert.Equal("", layers.LayerToName(40));
        // Bits 9 and 0 make 513; the unknown name adds no bit instead of spoiling the mask.
        Assert.Equal((1 << 9) | 1, LayerMask.GetMask("CutCoin", "Default", "NoSuchLayer"));
        // Pairs reject an index of 32 with an exception, whereas the name lookup above accepts 40
        // without throwing.
        Assert.Throws<ArgumentOutOfRangeException>(() => layers.SetLayerCollision(0, 32, false));
    }

    [Fact]
    public void A_disabled_layer_pair_neither_collides_nor_triggers_while_other_pairs_still_do()
    {
        using var host = new HeadlessHost();
        var world = host.World;
        const int coins = 9;
        const int nets = 10;
        world.Physics.Layers.SetLayerCollision(coins, nets, false);
        // Asked with the two layers in the opposite order, since a pair is one setting for both
        // directions.
        Assert.False(world.Physics.Layers.GetLayerCollision(nets, coins));

        var floor = PhysicsScene.StaticBox(world, "floor", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 1));
        floor.SceneObject.Layer = nets;
        var zone = PhysicsScene.StaticBox(world, "zone", new Vector3(0, 2, 0), new Vector3(20, 1, 1), trigger: true);
        zone.SceneObject.Layer = nets;
        var zoneLog = zone.SceneObject.AddComponent<TriggerLog>();

        var ignored = PhysicsScene.Ball(world, "ignored", new Vector3(-2, 4, 0));
        ignored.SceneObject.Layer = coins;
        var caught = PhysicsScene.Ball(world, "caught", new Vector3(2, 4, 0));

        host.RunSeconds(2);

        Assert.True(ignored.Transform.Position.Y < -5f, "falls through the floor");
        Assert.InRange(caught.Transform.Position.Y, 0.2f, 0.3f);
        // The ignored ball crosses the zone's height as well, so its absence from the log shows
        // that the pair is off for triggers too.
        Assert.Equal(["enter caught", "exit caught"], zoneLog.Events);

        // Moving a resting body to the ignored layer drops it through.
        caught.SceneObject.Layer = coins;
        host.RunSeconds(1);
        Assert.True(caught.Transform.Position.Y < -1f);
    }

    /// <summary>Also from a layer that meets nothing at all, whose shapes the solver keeps aside.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_still_body_moved_onto_a_layer_that_meets_the_box_it_sits_in_is_pushed_out_of_it(bool ghostsMeetNothing)
    {
        using var host = new HeadlessHost();
        var world = host.World;
        const int ghosts = 9;
        for (var other = 0; other < Layers.Count; other++)
        {
            // With false, ghosts meet every layer but 0; with true, they meet none, themselves
            // included. The block is left on its first layer, so both cases keep the ball and the
            // block apart.
            world.Physics.Layers.SetLayerCollision(ghosts, other, other != 0 && !ghostsMeetNothing);
        }
        PhysicsScene.StaticBox(world, "block", new Vector3(0, -0.5f, 0), new Vector3(4, 1, 1));
        // The block's top is at 0 and the ball's underside at -0.35, so they overlap from the
        // start. Without gravity the ball stays there as long as the layers ignore each other.
        var ball = PhysicsScene.Ball(world, "ball", new Vector3(0, -0.1f, 0));
        ball.UseGravity = false;
        ball.SceneObject.Layer = ghosts;
        host.Step();

        // Switched off and on, as pooled objects are: its shape comes back on the ghost layer.
        ball.SceneObject.SetActive(false);
        host.Step(3);
        ball.SceneObject.SetActive(true);
        host.RunSeconds(0.5f);
        // An unchanged height shows that the ghost layer outlived the switch; a shape that came
        // back on layer 0 would have been pushed out already.
        Assert.Equal(-0.1f, ball.Transform.Position.Y, 1e-4f);

        // Nothing moves, so only the change of layer can bring the two together.
        ball.SceneObject.Layer = 0;
        host.RunSeconds(1);
        // Fully clear of the block, the centre would be at 0.25; 0.2 leaves room for a small
        // remaining overlap.
        Assert.True(ball.Transform.Position.Y > 0.2f, $"pushed out to {ball.Transform.Position.Y}");
    }
}
