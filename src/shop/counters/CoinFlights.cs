using System.Numerics;
using CoinLine.Platform.Core;
using CoinLine.Platform.Rendering;
using CoinLine.Platform.Scene;

namespace CoinLine.Shop;

/// <summary>
/// The shop's flying money, from a fixed set of objects made at load: a paid coin from its stack to the register,
/// and after a sale dollar notes from the register to the customer and money coins from the customer up to the
/// balance. A launch with every object in the air is dropped.
/// </summary>
public sealed class CoinFlights : Component
{
    public enum Kind
    {
        Coin,
        Money,
        Dollar,
    }

    private const float CoinSeconds = 0.35f;
    private const float FadeSeconds = 0.875f;
    private const float MoveStart = 0.125f;
    private const float MoveSeconds = 0.75f;

    /// <summary>The flying objects, each with a <see cref="MeshRenderer"/>; the scene makes them.</summary>
    public SceneObject[] objects = [];

    /// <summary>Body and rim colour of each denomination's coin.</summary>
    public (Color Body, Color Rim)[] coinColors = [];

    public (Color Body, Color Rim) moneyColor = (Color.FromHex("#FFD23F"), Color.FromHex("#C79A00"));
    public (Color Body, Color Rim) dollarColor = (Color.FromHex("#6FCF97"), Color.FromHex("#1B7A47"));
    public Vector3 coinScale = new(0.32f, 0.05f, 0.32f);
    public Vector3 dollarScale = new(0.5f, 0.26f, 0.03f);

    private Flight[] _flights = [];

    public void Launch(Kind kind, int currency, Vector3 from, Vector3 to, float delay)
    {
        for (var i = 0; i < _flights.Length; i++)
        {
            ref var f = ref _flights[i];
            if (f.Active)
            {
                continue;
            }

            f = new Flight(true, kind, from, to, -delay);
            var mesh = objects[i].GetComponent<MeshRenderer>()!;
            var (body, rim) = kind switch
            {
                Kind.Coin => (uint)currency < (uint)coinColors.Length ? coinColors[currency] : moneyColor,
                Kind.Money => moneyColor,
                _ => dollarColor,
            };
            mesh.Color = body;
            mesh.RimColor = rim;
            mesh.Primitive = kind == Kind.Dollar ? Primitive.Box : Primitive.Cylinder;
            var t = objects[i].Transform;
            t.Position = from;
            t.LocalScale = Vector3.Zero;
            objects[i].SetActive(true);
            return;
        }
    }

    protected override void Awake()
    {
        _flights = new Flight[objects.Length];
        foreach (var o in objects)
        {
            o.SetActive(false);
        }
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        for (var i = 0; i < _flights.Length; i++)
        {
            ref var f = ref _flights[i];
            if (!f.Active)
            {
                continue;
            }

            f.Elapsed += dt;
            if (f.Elapsed < 0f)
            {
                continue;
            }

            var done = f.Kind == Kind.Coin ? StepCoin(objects[i].Transform, f) : StepFade(objects[i].Transform, f);
            if (done)
            {
                f.Active = false;
                objects[i].SetActive(false);
            }
        }
    }

    private bool StepCoin(Transform t, in Flight f)
    {
        var u = Math.Clamp(f.Elapsed / CoinSeconds, 0f, 1f);
        var eased = 1f - (1f - u) * (1f - u);
        var position = Vector3.Lerp(f.From, f.To, eased);
        position.Y += MathF.Sin(u * MathF.PI) * 0.8f;
        t.Position = position;
        t.LocalScale = coinScale;
        return u >= 1f;
    }

    // Swell to 1.25, settle, glide to the target and shrink on arrival (to half for the notes).
    private bool StepFade(Transform t, in Flight f)
    {
        var e = f.Elapsed;
        var baseScale = f.Kind == Kind.Dollar ? dollarScale : coinScale * 1.4f;
        var end = f.Kind == Kind.Dollar ? 0.5f : 1f;
        var s = e < 0.25f ? 1.25f * (e / 0.25f) : e < 0.5f ? 1.25f - 0.25f * ((e - 0.25f) / 0.25f) : 1f;
        if (e > 0.375f)
        {
            s = 1f + (end - 1f) * Math.Clamp((e - 0.375f) / 0.5f, 0f, 1f);
        }

        var u = Math.Clamp((e - MoveStart) / MoveSeconds, 0f, 1f);
        var eased = 1f - (1f - u) * (1f - u);
        t.Position = Vector3.Lerp(f.From, f.To, eased);
        t.LocalScale = baseScale * s;
        return e >= FadeSeconds;
    }

    private struct Flight(bool active, Kind kind, Vector3 from, Vector3 to, float elapsed)
    {
        public bool Active = active;
        public Kind Kind = kind;
        public Vector3 From = from;
        public Vector3 To = to;
        public float Elapsed = elapsed;
    }
}
