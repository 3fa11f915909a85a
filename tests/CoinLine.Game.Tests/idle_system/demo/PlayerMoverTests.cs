/*
 * Checks how the demo's player is steered by clicks and by keys, and how trees fade when they hide
 * it. Each test starts its own yard on a fresh folder. The click tests project a world point
 * through the main camera and tap the resulting pixel, so they take the same path as real input,
 * while the fading test moves the player directly through the host's walking helper.
 */
using System.Numerics;
using CoinLine.IdleSystem.Demo;
using CoinLine.Platform.Input;

namespace CoinLine.Game.Tests.IdleSystem.Demo;

public sealed class PlayerMoverTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "idle-walk-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Releases the pooled connections' hold on the save file, without which the folder's
        // deletion can fail on Windows.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    [Fact]
    public void A_click_on_the_ground_walks_the_player_there_and_a_click_on_the_button_does_not()
    {
        using var yard = new YardHost(_folder, new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Local));
        var player = yard.Yard.player!.Transform;
        var camera = yard.World.Cameras.Main!;
        var target = new Vector3(2f, 2f, 0f);
        // Projecting the point keeps the test independent of where the camera stands and how it is
        // angled.
        var screen = camera.WorldToScreenPoint(target);
        yard.Host.Tap(new Vector2(screen.X, screen.Y));
        yard.Host.RunSeconds(2f);
        Assert.True(Vector3.Distance(target, player.Position) < 0.05f, $"the player stands at {player.Position}");

        var button = yard.World.FindByName("Upgrade")!.GetComponent<CoinLine.Platform.Ui.UiRect>()!;
        yard.Host.Tap(button.ScreenRect.Center);
        yard.Host.RunSeconds(1f);
        // The target is still the earlier ground point: the button took the click, so no new walk
        // began towards the ground behind it.
        Assert.True(Vector3.Distance(target, player.Position) < 0.05f);
    }

    [Fact]
    public void A_click_on_the_wood_stack_walks_the_player_into_the_pile()
    {
        using var yard = new YardHost(_folder, new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Local));
        // The tap aims 0.7 above the ground, at the stack itself, yet the player must end at the
        // pile's ground point and not at the ground seen behind the stack.
        var screen = yard.World.Cameras.Main!.WorldToScreenPoint(DemoLayout.ForestOutput + new Vector3(0f, 0f, 0.7f));
        yard.Host.Tap(new Vector2(screen.X, screen.Y));
        yard.Host.RunSeconds(3f);
        var at = yard.Yard.player!.Transform.Position;
        Assert.True(Vector3.Distance(DemoLayout.ForestOutput, at) < 0.05f, $"the player stands at {at}");
    }

    [Fact]
    public void Trees_between_the_camera_and_the_player_turn_see_through_until_it_walks_out()
    {
        using var yard = new YardHost(_folder, new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Local));
        var trees = yard.World.FindByName("Forest")!.Transform.Find("Trees")!.SceneObject.GetComponent<OccluderFader>()!;
        yard.WalkTo(DemoLayout.Forest + new Vector3(0f, 1.4f, 0f));
        // One more frame lets the fader respond to the place where the player has just stopped.
        yard.Host.Step();
        Assert.True(trees.IsFaded);
        Assert.All(trees.SceneObject.Transform.Children, c => Assert.Equal(OccluderFader.FadedAlpha, c.SceneObject.GetComponent<CoinLine.Platform.Rendering.MeshRenderer>()!.Alpha));
        yard.WalkTo(DemoLayout.PlayerStart);
        yard.Host.Step();
        Assert.False(trees.IsFaded);
    }

    /// <summary>
    /// One key for each direction, two letters and two arrows, so both key sets are exercised.
    /// </summary>
    [Theory]
    [InlineData(Key.W, 0f, 1f)]
    [InlineData(Key.Down, 0f, -1f)]
    [InlineData(Key.A, -1f, 0f)]
    [InlineData(Key.Right, 1f, 0f)]
    public void Keys_steer_the_player_at_walking_speed(Key key, float x, float y)
    {
        using var yard = new YardHost(_folder, new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Local));
        var player = yard.Yard.player!.Transform;
        var start = player.Position;
        yard.Host.Input.PressKey(key);
        yard.Host.RunSeconds(0.5f);
        yard.Host.Input.ReleaseKey(key);
        var moved = player.Position - start;
        // The dot product measures the distance covered along the expected direction. About 2.5
        // units in half a second means 5 units per second; for the A key, (-2.5, 0) times (-1, 0)
        // gives 2.5, while a walk the opposite way would give -2.5 and fail.
        Assert.InRange(Vector2.Dot(new Vector2(moved.X, moved.Y), new Vector2(x, y)), 2.4f, 2.6f);
    }
}
