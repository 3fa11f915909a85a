/*
 * Supplies three templates whose delegates assemble object trees in code: a coin, a pipe and a hit
 * spark. BuildCoin makes one CoinWrapper and hands its root and sizes to helpers; each helper
 * builds one visual layer and returns or stores the references that the wrapper and its CoinAds
 * need. Both components join the root at the end, once those references are filled in. A pipe
 * holds the Coin template itself, so building a pipe builds no coin. Colliders, the body and the
 * optional looks are built switched off, so a fresh coin neither falls nor can be tapped until
 * other code turns them on.
 */
using System.Numerics;
using CoinLine.CoinLineArea;
using CoinLine.Platform.Core;
using CoinLine.Platform.Physics;
using CoinLine.Platform.Rendering;
using CoinLine.Platform.Scene;

namespace CoinLine.SceneContent;

/// <summary>
/// The coin line's templates: a coin (face per level, superior look, advert overlay, two cut parts and the
/// disc it falls with), a pipe (translucent tube holding a queue of coins) and the knife's hit spark.
/// </summary>
public static class CoinTemplates
{
    /// <summary>
    /// A quarter turn about x carries local y onto world z, toward the viewer. Under this rotation
    /// the y scale of a cylinder is its thickness and x and z are its diameter, which is why the
    /// discs below scale as (d, t, d).
    /// </summary>
    private static readonly Quaternion FaceTheCamera = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);

    /// <summary>
    /// Static fields initialise in textual order and the spark colours stand further down. The
    /// lambda reads them only when it runs, so this template must not be built while the class is
    /// still initialising.
    /// </summary>
    public static readonly Template HitSpark = new("HitSpark", static world => BuildSpark(world, null));

    public static readonly Template Coin = new("Coin", BuildCoin);

    public static readonly Template Pipe = new("Pipe", BuildPipe);

    private static readonly Color SparkHot = Color.FromHex("#FFF6C8");
    private static readonly Color SparkWarm = Color.FromHex("#FF9A1F");

    /// <summary>
    /// A hit spark made under <paramref name="parent"/>: under an inactive one it has not played nor drawn its
    /// random seed yet. Amber to pale-gold chips, big and quick enough to read against the pale sky, over a
    /// short white flash where the blade struck; the flash has a fixed seed, so it draws nothing from the world.
    /// </summary>
    public static SceneObject BuildSpark(World world, Transform? parent)
    {
        var spark = world.CreateObject("HitSpark", parent);
        // The calls that follow override the burst's colour, size, speed and lifetime with ranges,
        // so the chips differ from each other.
        var chips = ParticleBurst.AddSparks(spark, SparkWarm, 16);
        chips.StartColor = new ColorRange(SparkWarm, SparkHot);
        chips.StartSize = new FloatRange(0.09f, 0.16f);
        chips.StartSpeed = new FloatRange(1.6f, 3.2f);
        chips.StartLifetime = new FloatRange(0.25f, 0.45f);
        chips.SizeOverLifetimeEnd = 0.2f;

        // The seed is given in the initialiser so that it is in place before the component joins
        // the object. Equal minimum and maximum in each range below keep the flash identical every
        // time.
        var flash = spark.AddComponent(new ParticleSystem { RandomSeed = 1 });
        flash.MaxParticles = 1;
        flash.Duration = 0.2f;
        flash.Bursts.Add(new ParticleBurstSpec(0f, 1));
        flash.StartSpeed = new FloatRange(0f, 0f);
        flash.StartSize = new FloatRange(0.34f, 0.34f);
        // At 0.15 the particle's life ends inside the 0.2 duration, and its end colour has alpha
        // 0, so it fades out instead of vanishing abruptly.
        flash.StartLifetime = new FloatRange(0.15f, 0.15f);
        flash.StartColor = Color.White.WithAlpha(0.9f);
        flash.ColorOverLifetimeEnd = SparkHot.WithAlpha(0f);
        flash.SizeOverLifetimeStart = 0.5f;
        flash.SizeOverLifetimeEnd = 1.2f;
        return spark;
    }

    /// <summary>
    /// The column controller sits on the holder and the movement on a child, with the tube under
    /// that child. Moving the wrapper therefore carries the tube along while the holder stays where
    /// the board put it.
    /// </summary>
    private static SceneObject BuildPipe(World world)
    {
        var holder = world.CreateObject("Pipe");
        holder.AddComponent<CoinColumnController>();
        var pipeObject = world.CreateObject("PipeWrapper", holder.Transform);
        var pipe = pipeObject.AddComponent<PipeWrapperMovement>();
        pipe.coinWrapperItem = Coin;

        var tube = world.CreateObject("Tube", pipeObject.Transform);
        // With centre -0.115 and length 0.12 the tube spans z -0.175 to -0.055. A coin at the
        // wrapper's origin reaches back only to -0.012, so it stands clear in front of the tube.
        tube.Transform.LocalPosition = new Vector3(0f, 0f, CoinLineLayout.TubeCentreZ);
        tube.Transform.LocalRotation = FaceTheCamera;
        tube.Transform.LocalScale = new Vector3(CoinLineLayout.TubeDiameter, CoinLineLayout.TubeLength, CoinLineLayout.TubeDiameter);
        var glass = tube.AddComponent<MeshRenderer>();
        glass.Primitive = Primitive.Cylinder;
        glass.Color = CoinLineLayout.TubeColor;
        glass.RimColor = CoinLineLayout.TubeRim;
        glass.RimWidth = 0.06f;
        return holder;
    }

    /// <summary>
    /// Builds the coin at its unscaled size, d = 0.34 and t = 0.024, from which nearly every offset
    /// below is derived. The wrapper is created before the parts because they refer back to it, but
    /// is attached last.
    /// </summary>
    private static SceneObject BuildCoin(World world)
    {
        const float d = CoinLineLayout.CoinDiameter;
        const float t = CoinLineLayout.CoinThickness;
        var root = world.CreateObject("Coin");
        var coin = new CoinWrapper();
        // The values are read from the current settings at this moment and added to the coin's own
        // list, so each coin carries the payments that were in force when it was built.
        coin.valueList.AddRange(CoinLooks.Values);

        var body = root.AddComponent<Rigidbody>();
        body.FreezeRotation = true;
        // Body and collider both start disabled: a coin in the pipe must not fall or be pushed.
        // Whatever releases the coin has to enable the two of them.
        body.Enabled = false;
        coin.rigidBody = body;
        var disc = root.AddComponent<CircleCollider>();
        disc.Radius = d * 0.5f;
        disc.Depth = t;
        disc.Friction = CoinLineLayout.CoinFriction;
        disc.Enabled = false;
        coin.bodyCollider = disc;
        coin.coinMovement = root.AddComponent<CoinMovement>();

        coin.coinFace = BuildFace(world, root.Transform, d, t);
        (coin.superiorCoin, coin.damageText) = BuildSuperior(world, root.Transform, d, t);
        // This lookup relies on BuildSuperior having already attached the SuperiorCoin component
        // to the object it returned.
        coin.superiorFlash = coin.superiorCoin.GetComponent<SuperiorCoin>();
        coin.downObject = BuildDownGlow(world, root.Transform, d, t);

        var ads = new CoinAds { coinWrapper = coin };
        // The top half comes first, so cutPoints[0] is the top part and cutPoints[1] the bottom
        // one.
        foreach (var top in new[] { true, false })
        {
            var part = world.CreateObject(top ? "CutPartTop" : "CutPartBottom", root.Transform);
            part.Layer = CoinLineLayers.CoinPart;
            // Each half is 0.17 high and centred 0.085 from the middle, so the top covers y 0 to
            // 0.17 and the bottom -0.17 to 0. They meet at the centre line without overlapping.
            part.Transform.LocalPosition = new Vector3(0f, top ? d * 0.25f : -d * 0.25f, 0f);
            var volume = part.AddComponent<BoxCollider>();
            volume.Size = new Vector3(d, d * 0.5f, t * 4f);
            // As triggers the halves report the knife's touch without pushing it back.
            volume.IsTrigger = true;
            part.AddComponent(new CoinPart { coinWrapper = coin });
            ads.cutPoints.Add(volume);
        }

        // BuildAdvert fills in the tap collider, the sign and the gauge, so it has to run before
        // the component is attached.
        BuildAdvert(world, root.Transform, ads, d, t);
        root.AddComponent(ads);
        coin.coinAds = ads;
        root.AddComponent(coin);
        return root;
    }

    /// <summary>
    /// Builds the coloured disc and the value text. The label hangs under the root rather than the
    /// disc, because the disc's rotation and flattening scale would distort it.
    /// </summary>
    private static CoinFace BuildFace(World world, Transform root, float d, float t)
    {
        var faceObject = world.CreateObject("Face", root);
        faceObject.Transform.LocalRotation = FaceTheCamera;
        faceObject.Transform.LocalScale = new Vector3(d, t, d);
        var mesh = faceObject.AddComponent<MeshRenderer>();
        mesh.Primitive = Primitive.Cylinder;
        mesh.RimWidth = 0.14f;

        var valueObject = world.CreateObject("FaceValue", root);
        // The disc's front lies at z 0.012; the text floats at 0.014, just far enough ahead not to
        // sink into it.
        valueObject.Transform.LocalPosition = new Vector3(0f, 0f, t * 0.5f + 0.002f);
        var label = valueObject.AddComponent<WorldLabel>();
        label.SortOrder = 1;
        label.MinPixels = CoinLineLayout.MinFacePixels;
        label.FitWidth = d * 0.95f;

        var face = faceObject.AddComponent(new CoinFace { body = mesh, faceText = label });
        face.looks.AddRange(CoinLooks.Looks);
        // Called last, when the disc, the label and the looks are all in place. A new coin shows
        // no face until a level is given to it.
        face.Hide();
        return face;
    }

    /// <summary>
    /// Builds the larger disc, its pass counter and its flash under one parent, so a single switch
    /// shows or hides the whole look. Returns the parent and the counter label for the wrapper.
    /// </summary>
    private static (SceneObject, WorldLabel) BuildSuperior(World world, Transform root, float d, float t)
    {
        var superior = world.CreateObject("Superior", root);
        var disc = world.CreateObject("SuperiorDisc", superior.Transform);
        disc.Transform.LocalRotation = FaceTheCamera;
        var size = d * CoinLineLayout.SuperiorScale;
        // The disc is 0.408 wide and its front reaches z 0.0168, ahead of the normal face at 0.012
        // and its text at 0.014. It therefore covers the ordinary coin without that having to be
        // hidden; the counter sits further out at 0.027.
        disc.Transform.LocalScale = new Vector3(size, t * 1.4f, size);
        var mesh = disc.AddComponent<MeshRenderer>();
        mesh.Primitive = Primitive.Cylinder;
        mesh.Color = CoinLooks.SuperiorBody;
        mesh.RimColor = CoinLooks.SuperiorRim;
        mesh.Emission = 0.55f;
        mesh.GlowColor = CoinLooks.SuperiorGlow;

        var passes = world.CreateObject("Passes", superior.Transform);
        passes.Transform.LocalPosition = new Vector3(0f, 0f, t + 0.003f);
        var label = passes.AddComponent<WorldLabel>();
        label.Height = 0.2f;
        label.Color = Color.FromHex("#FFFFFF");
        label.OutlineColor = CoinLooks.SuperiorRim;
        label.SortOrder = 1;

        // The knife's touch flashes a bright halo round the disc.
        var halo = world.CreateObject("Flash", superior.Transform);
        halo.Transform.LocalRotation = FaceTheCamera;
        // The halo lies behind the disc, from z -0.030 to -0.018, and is 0.53 wide against 0.408,
        // so only a ring of about 0.06 shows around the edge.
        halo.Transform.LocalPosition = new Vector3(0f, 0f, -t);
        halo.Transform.LocalScale = new Vector3(size * 1.3f, t * 0.5f, size * 1.3f);
        var glow = halo.AddComponent<MeshRenderer>();
        glow.Primitive = Primitive.Cylinder;
        glow.Color = CoinLooks.SuperiorGlow;
        glow.Alpha = 0.6f;
        glow.Emission = 1f;
        glow.GlowColor = CoinLooks.SuperiorGlow;
        superior.AddComponent(new SuperiorCoin { particleObject = halo });
        superior.SetActive(false);
        return (superior, label);
    }

    /// <summary>
    /// Builds the glow shown around the coin. It is wider than the coin, 0.425 against 0.34, but
    /// only half as thick, so the coin hides its middle and a rim of about 0.04 remains visible.
    /// </summary>
    private static SceneObject BuildDownGlow(World world, Transform root, float d, float t)
    {
        var glow = world.CreateObject("DownGlow", root);
        glow.Transform.LocalRotation = FaceTheCamera;
        glow.Transform.LocalScale = new Vector3(d * 1.25f, t * 0.5f, d * 1.25f);
        var mesh = glow.AddComponent<MeshRenderer>();
        mesh.Primitive = Primitive.Cylinder;
        mesh.Color = Color.FromHex("#FFF3B0");
        mesh.Alpha = 0.5f;
        mesh.Emission = 1f;
        glow.SetActive(false);
        return glow;
    }

    /// <summary>
    /// Builds the tap target and the sign and stores both in the given CoinAds. They are separate
    /// children of the root: the target is gated by its collider, the sign by its active state, so
    /// both must be switched together.
    /// </summary>
    private static void BuildAdvert(World world, Transform root, CoinAds ads, float d, float t)
    {
        var target = world.CreateObject("AdsTarget", root);
        // This layer collides with nothing and is part of TapMask, so the box serves the tap ray
        // alone.
        target.Layer = CoinLineLayers.CoinAds;
        var volume = target.AddComponent<BoxCollider>();
        volume.Size = new Vector3(d, d, t * 4f);
        volume.IsTrigger = true;
        volume.Enabled = false;
        target.AddComponent(new CoinAdsArea { coinAds = ads });
        ads.adsCollider = volume;

        // The sign sits on the lower rim, so the face value above it stays readable.
        var sign = world.CreateObject("AdsSign", root);
        sign.Transform.LocalPosition = new Vector3(0f, -d * 0.45f, t + 0.004f);
        var badge = world.CreateObject("Badge", sign.Transform);
        badge.Transform.LocalScale = new Vector3(d * 0.9f, d * 0.34f, 0.01f);
        var plate = badge.AddComponent<MeshRenderer>();
        plate.Primitive = Primitive.Box;
        plate.Color = Color.FromHex("#27AE60");
        plate.RimColor = Color.FromHex("#14613A");
        var text = world.CreateObject("AdsText", sign.Transform);
        text.Transform.LocalPosition = new Vector3(0f, 0f, 0.01f);
        var label = text.AddComponent<WorldLabel>();
        label.Text = "AD ▶";
        label.Height = 0.085f;
        label.SortOrder = 2;

        // The gauge empties over a dark track, both standing in front of the pipe below, so the time left reads
        // at a glance.
        var track = world.CreateObject("GaugeTrack", sign.Transform);
        // The track's top edge is 0.06 below the sign's centre and the badge ends at 0.058, so the
        // two do not overlap.
        track.Transform.LocalPosition = new Vector3(0f, -d * 0.25f, 0.03f);
        track.Transform.LocalScale = new Vector3(d + 0.02f, 0.05f, 0.01f);
        var groove = track.AddComponent<MeshRenderer>();
        groove.Primitive = Primitive.Box;
        groove.Color = Color.FromHex("#14613A");
        var gauge = world.CreateObject("Gauge", sign.Transform);
        gauge.Transform.LocalPosition = new Vector3(0f, -d * 0.25f, 0.04f);
        // The bar is 0.34 wide on a 0.36 track, leaving a dark border of 0.01 at each end. Its
        // depth puts it directly on the track's front face.
        gauge.Transform.LocalScale = new Vector3(d, 0.032f, 0.01f);
        var bar = gauge.AddComponent<MeshRenderer>();
        bar.Primitive = Primitive.Box;
        bar.Color = Color.FromHex("#FFD23F");
        bar.Emission = 0.4f;
        ads.adsItems = sign;
        // CoinAds receives the transform, not the renderer; the scale set above is the gauge's
        // full length.
        ads.fillImage = gauge.Transform;
        sign.SetActive(false);
    }
}
