using System.Numerics;
using CoinLine.IdleSystem.Buildings;
using CoinLine.IdleSystem.Objects;
using CoinLine.Platform.Input;
using CoinLine.Platform.Scene;

namespace CoinLine.IdleSystem.Demo;

/// <summary>
/// Walks the player: WASD or the arrow keys steer it; a click on the ground sends it there (a click on the
/// interface does not). It stays inside the yard and its body turns toward where it goes.
/// </summary>
internal sealed class PlayerMover : Component
{
    public float speed = 5f;

    public Transform? body;

    private Vector3? _target;

    /// <summary>Sends the player to a ground point (what a click does).</summary>
    public void WalkTo(Vector2 ground) => _target = Clamp(new Vector3(ground, 0f));

    public bool IsWalking => _target is not null;

    protected override void Update()
    {
        var input = World.Input;
        var steer = Vector2.Zero;
        if (input.GetKey(Key.W) || input.GetKey(Key.Up)) { steer.Y += 1f; }
        if (input.GetKey(Key.S) || input.GetKey(Key.Down)) { steer.Y -= 1f; }
        if (input.GetKey(Key.D) || input.GetKey(Key.Right)) { steer.X += 1f; }
        if (input.GetKey(Key.A) || input.GetKey(Key.Left)) { steer.X -= 1f; }

        if (input.GetMouseButtonDown(0) && !World.Ui.IsPointOverElement(input.PointerPosition) && Destination(input.PointerPosition) is { } ground)
        {
            WalkTo(ground);
        }

        var position = Transform.Position;
        var step = speed * Time.DeltaTime;
        Vector3 move;
        if (steer != Vector2.Zero)
        {
            _target = null;
            move = new Vector3(Vector2.Normalize(steer) * step, 0f);
        }
        else if (_target is { } target)
        {
            var toTarget = target - position;
            var distance = toTarget.Length();
            if (distance <= step)
            {
                _target = null;
                move = toTarget;
            }
            else
            {
                move = toTarget / distance * step;
            }
        }
        else
        {
            return;
        }

        if (move.LengthSquared() < 1e-10f)
        {
            return;
        }

        Transform.Position = Clamp(position + move);
        if (body is not null)
        {
            body.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(move.Y, move.X) - MathF.PI / 2f);
        }
    }

    /// <summary>
    /// Where a click sends the player: onto the storage or site it points at (their stacks stand above the
    /// ground, so the ground under the pointer would fall short of them), else the ground under the pointer.
    /// </summary>
    private Vector2? Destination(Vector2 screenPoint)
    {
        if (World.Cameras.Main is not { } camera)
        {
            return null;
        }

        if (World.Physics.RaycastFromScreen(camera, screenPoint, 500f, ~(1 << DemoLayers.Occluder), out var hit) &&
            (hit.Collider.GetComponent<StorageBuilding>() is { } and not PlayerStorage || hit.Collider.GetComponent<PlaceSlot>() is not null))
        {
            var station = hit.Transform.Position;
            return new Vector2(station.X, station.Y);
        }

        var ray = camera.ScreenPointToRay(screenPoint);
        if (ray.Direction.Z > -1e-4f)
        {
            return null;
        }

        var distance = -ray.Origin.Z / ray.Direction.Z;
        var ground = ray.Origin + ray.Direction * distance;
        return new Vector2(ground.X, ground.Y);
    }

    private static Vector3 Clamp(Vector3 p) => new(
        Math.Clamp(p.X, DemoLayout.GroundMin.X, DemoLayout.GroundMax.X),
        Math.Clamp(p.Y, DemoLayout.GroundMin.Y, DemoLayout.GroundMax.Y),
        0f);
}
