/*
 * Assembles the player as a root object with three children for different jobs: the visible
 * character, the anchor of the carried stack and the point the camera's ray aims at. PlayerMover
 * shifts the root, so all three travel along, but it turns only the character. IdlePlayer is added
 * last because it is handed the storage and the ray caster made before it.
 */
using System.Numerics;
using CoinLine.Foundation.Utilities;
using CoinLine.IdleSystem.Buildings;
using CoinLine.IdleSystem.Objects;
using CoinLine.Platform.Audio;
using CoinLine.Platform.Haptics;
using CoinLine.Platform.Physics;
using CoinLine.Platform.Rendering;
using CoinLine.Platform.Scene;

namespace CoinLine.IdleSystem.Demo;

/// <summary>The walker: a round little figure with its carried stack above its head, a kinematic body and a trigger.</summary>
internal static class DemoPlayer
{
    public static IdlePlayer Build(World world, DemoCatalogue catalogue, Transform camera)
    {
        var root = world.CreateObject("Player");
        root.Transform.Position = DemoLayout.PlayerStart;
        var body = root.AddComponent<Rigidbody>();
        // Kinematic and without gravity, since PlayerMover writes the position itself while
        // walking and forces would compete with it.
        body.IsKinematic = true;
        body.UseGravity = false;
        var trigger = root.AddComponent<CircleCollider>();
        trigger.IsTrigger = true;
        trigger.Radius = 0.45f;

        var character = world.CreateObject("Character", root.Transform);
        var c = character.Transform;
        DemoLooks.Mesh(c, "Shadow", Primitive.Cylinder, DemoLooks.Ink.WithAlpha(0.22f), new Vector3(0f, 0f, 0.03f), new Vector3(0.95f, 0.02f, 0.95f), DemoLooks.Upright);
        DemoLooks.Mesh(c, "Body", Primitive.Capsule, DemoLooks.Player, new Vector3(0f, 0f, 0.62f), new Vector3(0.62f, 0.36f, 0.62f), DemoLooks.Upright,
            DemoLooks.PlayerDark);
        DemoLooks.Mesh(c, "Head", Primitive.Sphere, DemoLooks.Skin, new Vector3(0f, 0f, 1.3f), new Vector3(0.46f, 0.46f, 0.46f));
        DemoLooks.Mesh(c, "Cap", Primitive.Sphere, DemoLooks.PlayerDark, new Vector3(0f, 0.02f, 1.45f), new Vector3(0.48f, 0.48f, 0.26f));
        // The nose sits at +y, so the unturned figure faces +y. PlayerMover relies on this and
        // takes a quarter turn off the heading: walking toward +x gives 0° - 90° = -90°, which
        // swings +y round to +x.
        DemoLooks.Mesh(c, "Nose", Primitive.Sphere, DemoLooks.Skin.Scaled(0.9f), new Vector3(0f, 0.22f, 1.28f), new Vector3(0.12f, 0.12f, 0.12f));

        var stack = world.CreateObject("Carried", root.Transform).Transform;
        stack.LocalPosition = new Vector3(0f, -0.05f, 1.78f);
        // The same two feedback objects go into the storage's list and into its single fields, so
        // a change to either object reaches both.
        var haptic = new HapticFeedback { hapticType = HapticType.LightImpact };
        var tick = new AudioFeedback { clip = PickClip(), volume = 0.5f };
        var storage = root.AddComponent(new PlayerStorage
        {
            data = new StorageData { storage = catalogue.Carry },
            storageStartPoint = stack,
            storageOffsetMultiplier = new Vector2(0f, 0.22f),
            jumpPower = 0.9f,
            jumpDuration = 0.2f,
            feedbacks = new FeedbackList { haptics = [haptic], sounds = [tick] },
            haptics = haptic,
            audioSource = tick,
        });
        root.AddComponent(new PlayerMover { body = c });
        var aim = world.CreateObject("Aim", root.Transform).Transform;
        aim.LocalPosition = new Vector3(0f, 0f, 0.9f);
        // The mask 1 << 8 = 256 lets the ray from camera to aim point meet the occluder layer
        // alone. The aim is 0.9 above the ground, so the ray tests whether the body is hidden, not
        // the feet.
        var caster = root.AddComponent(new RayCaster
        {
            startTransform = camera,
            endTransform = aim,
            layerMask = 1 << DemoLayers.Occluder,
            onRayEnter = OccluderFader.OnRayEnter,
            onRayExit = OccluderFader.OnRayExit,
        });
        return root.AddComponent(new IdlePlayer { type = IdlePlayer.Type.User, storage = storage, character = character, rayCaster = caster });
    }

    /// <summary>
    /// Synthesised rather than loaded, so the pickup tick needs no sound file.
    /// </summary>
    private static AudioClip PickClip() =>
        new SynthBuffer(0.08f)
            .Tone(Waveform.Sine, 0f, 0.07f, 880f, 1320f, 0.7f, attack: 0.002f, decay: 0.02f)
            .ToClip("idle-pick", 0.5f);
}
