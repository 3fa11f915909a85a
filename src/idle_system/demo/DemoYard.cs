/*
 * Builds the yard's scenery and its working buildings. The forest stands from the start, while the
 * sawmill and the grove begin as slots whose producer carries a template, and the template's
 * callback builds the real thing when it is run. Within a building the bays and displays come
 * first, since the building component is handed references to them. Flat patches are kept apart by
 * height so that overlapping ones don't flicker: grass 0, paths 0.02, site floors 0.03, bay pads
 * 0.04.
 */
using System.Numerics;
using CoinLine.Foundation.Utilities;
using CoinLine.IdleSystem.Buildings;
using CoinLine.IdleSystem.Objects;
using CoinLine.Platform.Core;
using CoinLine.Platform.Physics;
using CoinLine.Platform.Rendering;
using CoinLine.Platform.Scene;

namespace CoinLine.IdleSystem.Demo;

/// <summary>The yard's ground, the forest with its wood pile, and the two building sites with their buildings' templates.</summary>
internal static class DemoYard
{
    public static void BuildGround(World world)
    {
        var ground = world.CreateObject("Ground").Transform;
        // With corners (-5.6, -2.6) and (5.6, 12.4) the size is 11.2 by 15 and the centre (0,
        // 4.9). The grass then gets 8 and 10 more, making 19.2 by 25, so it runs on past the edge
        // the player is held to.
        var size = DemoLayout.GroundMax - DemoLayout.GroundMin;
        var centre = (DemoLayout.GroundMin + DemoLayout.GroundMax) / 2f;
        DemoLooks.Patch(ground, "Grass", DemoLooks.Grass, new Vector3(centre, 0f), size + new Vector2(8f, 10f), 0f);
        DemoLooks.Patch(ground, "Path", DemoLooks.Path, new Vector3(0f, 5.4f, 0f), new Vector2(1.6f, 12f));
        // Runs along y 6.6, where the forest's wood pile and both sawmill bays stand (slot at 9.6,
        // bays 3 in front). Moving those means moving this patch.
        DemoLooks.Patch(ground, "Crossing", DemoLooks.Path, new Vector3(0f, 6.6f, 0f), new Vector2(9.4f, 1.3f));
        DemoLooks.Patch(ground, "Lane", DemoLooks.Path, new Vector3(-1.6f, 1.2f, 0f), new Vector2(3.2f, 1.2f));
        foreach (var (x, y, s) in Bushes)
        {
            DemoLooks.Mesh(ground, "Bush", Primitive.Sphere, DemoLooks.GrassDark, new Vector3(x, y, 0.2f * s), new Vector3(0.9f, 0.9f, 0.6f) * s);
        }
    }

    public static ProducerBuilding BuildForest(World world, DemoCatalogue catalogue)
    {
        var root = world.CreateObject("Forest").Transform;
        root.Position = DemoLayout.Forest;
        // The group itself stays at the root's origin, so trees are placed in forest coordinates.
        // Only its volume is offset: a centre at 1.2 with height 2.4 reaches from the ground to
        // 2.4.
        var trees = Occluder(root, "Trees", new Vector3(0f, 0.8f, 1.2f), new Vector3(4f, 2.8f, 2.4f));
        foreach (var (x, y, s) in ForestTrees)
        {
            DemoLooks.Tree(trees, new Vector3(x, y, 0f), s);
        }

        DemoLooks.Block(root, "Chopping block", DemoLooks.Bark, new Vector3(0.9f, -1.3f, 0f), new Vector3(0.5f, 0.5f, 0.35f), DemoLooks.WoodRim);
        // Bay wants a position relative to its parent, while ForestOutput is a yard position, so
        // the forest's own place is taken off: (-3.1, 6.6) - (-3.1, 9.6) = (0, -3). The sawmill's
        // and grove's bay positions are relative already.
        var output = Bay<OutputStorage>(world, root, "Wood pile", DemoLayout.ForestOutput - DemoLayout.Forest, "forest-output", catalogue.Wood,
            catalogue.WoodPile, "WOOD PILE", (3, 2));
        var ui = WorldDisplays.Process(root, new Vector3(0f, 0.2f, 3.1f), "FOREST");
        var building = new ProducerBuilding
        {
            producer = catalogue.Forest,
            outputStorage = output,
            resourcesSpawnPoint = Point(root, "Spawn", new Vector3(0.9f, -1.3f, 0.5f)),
            processUI = ui,
        };
        return root.SceneObject.AddComponent(building);
    }

    public static PlaceSlot BuildSawmillSlot(World world, DemoCatalogue catalogue)
    {
        // Only the site is created now. The callback keeps hold of the catalogue, so a mill built
        // later works with the same producer and currency objects as the rest of the yard.
        var template = new Template("Sawmill", w => Sawmill(w, catalogue));
        catalogue.Sawmill.buildingTemplate = template;
        return Slot(world, "Sawmill slot", "sawmill-slot", DemoLayout.SawmillSlot, catalogue.Sawmill, "BUILD SAWMILL");
    }

    public static PlaceSlot BuildGroveSlot(World world, DemoCatalogue catalogue)
    {
        catalogue.Grove.buildingTemplate = new Template("Grove", w => Grove(w, catalogue));
        return Slot(world, "Grove slot", "grove-slot", DemoLayout.GroveSlot, catalogue.Grove, "PLANT GROVE");
    }

    private static PlaceSlot Slot(World world, string name, string id, Vector3 position, Producer producer, string caption)
    {
        var root = world.CreateObject(name);
        root.Transform.Position = position;
        // The trigger must share an object with the PlaceSlot: PlayerMover looks for the slot on
        // the very collider a click hits, then walks to that object's position.
        var trigger = root.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(DemoLayout.SlotSize, 3f);
        var container = world.CreateObject("Container", root.Transform);
        var site = world.CreateObject("Site", container.Transform);
        DemoLooks.Patch(site.Transform, "Floor", DemoLooks.SiteFloor, Vector3.Zero, DemoLayout.SlotSize, 0.03f);
        foreach (var (x, y) in Corners)
        {
            DemoLooks.Block(site.Transform, "Post", DemoLooks.Wall, new Vector3(x, y, 0f), new Vector3(0.16f, 0.16f, 0.55f), DemoLooks.PlankRim);
        }

        DemoLooks.Block(site.Transform, "Crate", DemoLooks.Plank, new Vector3(0.55f, 0.5f, 0f), new Vector3(0.5f, 0.5f, 0.4f), DemoLooks.PlankRim);
        var price = WorldDisplays.Price(site.Transform, new Vector3(0f, 0f, 1.6f), caption);
        var construction = site.AddComponent(new ConstructionBuilding
        {
            constructionUI = price,
            entryPoint = Point(site.Transform, "Entry", new Vector3(0f, 0f, 0.3f)),
        });
        return root.AddComponent(new PlaceSlot
        {
            uniqueId = id,
            container = container,
            constructionBuilding = construction,
            data = new PlaceSlotData { producer = producer },
        });
    }

    private static SceneObject Sawmill(World world, DemoCatalogue catalogue)
    {
        var root = world.CreateObject("Sawmill");
        var t = root.Transform;
        // Only walls, roof and blade go under the hall, because the fader collects renderers from
        // its own children; the bays hang from the root and stay solid while the hall is faded.
        // The volume has the roof's 2.7 by 1.95 footprint, and its 1.5 height just covers the
        // roof's top at 1.3 + 0.16 = 1.46.
        var hall = Occluder(t, "Hall", new Vector3(0f, 0.2f, 0.75f), new Vector3(2.7f, 1.95f, 1.5f));
        DemoLooks.Block(hall, "Walls", DemoLooks.Wall, new Vector3(0f, 0.2f, 0f), new Vector3(2.4f, 1.7f, 1.1f), DemoLooks.PlankRim);
        DemoLooks.Mesh(hall, "Roof", Primitive.Box, DemoLooks.Roof, new Vector3(0f, 0.2f, 1.3f), new Vector3(2.7f, 1.95f, 0.32f), rim: DemoLooks.Roof.Scaled(0.6f));
        // Left without Upright, so the cylinder's axis stays along y and the disc faces front. At
        // y -0.75 it clears the wall's front face, which lies at 0.2 - 0.85 = -0.65.
        DemoLooks.Mesh(hall, "Blade", Primitive.Cylinder, DemoLooks.Metal, new Vector3(0f, -0.75f, 0.55f), new Vector3(0.9f, 0.06f, 0.9f),
            rim: DemoLooks.Metal.Scaled(0.6f));
        var input = Bay<InputStorage>(world, t, "Log bay", DemoLayout.MillInput, "sawmill-input", catalogue.Wood, catalogue.MillInput, "WOOD IN", (3, 2),
            consuming: catalogue.Wood);
        var output = Bay<OutputStorage>(world, t, "Plank stack", DemoLayout.MillOutput, "sawmill-output", catalogue.Planks, catalogue.PlankStack,
            "PLANKS OUT", (3, 2));
        var ui = WorldDisplays.Process(t, new Vector3(0f, 0.2f, 2.6f), "SAWMILL");
        root.AddComponent(new CrafterBuilding
        {
            producer = catalogue.Sawmill,
            outputStorage = output,
            inputStorages = [input],
            resourcesTakePoint = Point(t, "Take", new Vector3(0f, -0.4f, 0.6f)),
            resourcesSpawnPoint = Point(t, "Spawn", new Vector3(0.6f, -0.7f, 0.6f)),
            processUI = ui,
        });
        return root;
    }

    private static SceneObject Grove(World world, DemoCatalogue catalogue)
    {
        var root = world.CreateObject("Grove");
        var t = root.Transform;
        var trees = Occluder(t, "Trees", new Vector3(0f, 0.2f, 1.1f), new Vector3(2.4f, 2f, 2.2f));
        foreach (var (x, y, s) in GroveTrees)
        {
            DemoLooks.Tree(trees, new Vector3(x, y, 0f), s);
        }

        var output = Bay<OutputStorage>(world, t, "Grove pile", DemoLayout.GroveOutput, "grove-output", catalogue.Wood, catalogue.WoodPile, "WOOD PILE", (3, 2));
        var ui = WorldDisplays.Process(t, new Vector3(0f, 0.2f, 2.7f), "GROVE");
        root.AddComponent(new ProducerBuilding
        {
            producer = catalogue.Grove,
            outputStorage = output,
            resourcesSpawnPoint = Point(t, "Spawn", new Vector3(1f, -0.5f, 0.5f)),
            processUI = ui,
        });
        return root;
    }

    /// <summary>A storage on a pallet with a trigger the player stands in, its name written in front.</summary>
    private static T Bay<T>(World world, Transform parent, string name, Vector3 position, string id, Currency currency, Storage kind, string caption,
        (int x, int y) dimension, Currency? consuming = null) where T : StorageBuilding, new()
    {
        var obj = world.CreateObject(name, parent);
        obj.Transform.LocalPosition = position;
        var pad = DemoLooks.Patch(obj.Transform, "Pad", DemoLooks.Pad.WithAlpha(0.55f), Vector3.Zero, DemoLayout.BaySize, 0.04f);
        pad.SortOrder = -1;
        DemoLooks.Block(obj.Transform, "Pallet", DemoLooks.Bark.Scaled(1.2f), new Vector3(0f, 0.15f, 0f), new Vector3(1.9f, 1.05f, 0.12f));
        DemoLooks.Sign(obj.Transform, caption, new Vector3(0f, -0.68f, 0.08f), 0.4f, DemoLooks.Ink);
        var trigger = obj.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        // Tall enough that a click on the stack above the pad finds the bay.
        trigger.Size = new Vector3(DemoLayout.BaySize, 3f);
        obj.AddComponent(new UniqueId { uniqueId = id });
        // The x is one step of the 0.66 offset set below, to the left: three columns at that step
        // would stand at -0.66, 0 and 0.66, centred on the bay. Change offset, start and column
        // count together.
        var start = Point(obj.Transform, "Stack", new Vector3(-0.66f, -0.05f, 0.36f));
        var storage = new T
        {
            data = new StorageData { currency = currency, storage = kind },
            storageStartPoint = start,
            storageDimension = dimension,
            storageOffsetMultiplier = new Vector2(0.66f, 0.3f),
            rowSpacing = 0.42f,
            jumpPower = 0.8f,
        };
        // T is known only as a StorageBuilding, so the consumed currency can be set only after
        // this check; for an output bay the consuming argument has no effect.
        if (storage is InputStorage input)
        {
            input.consumingCurrency = consuming;
        }

        return obj.AddComponent(storage);
    }

    /// <summary>A group of shapes that fades while it hides the player: a ray-only volume on the occluder layer.</summary>
    private static Transform Occluder(Transform parent, string name, Vector3 centre, Vector3 size)
    {
        var obj = parent.SceneObject.World.CreateObject(name, parent);
        // DemoLayers switches off this layer's collisions with all layers, so the volume meets
        // rays only. PlayerMover's click ray masks the layer out, so a click reaches a bay behind
        // a hall.
        obj.Layer = DemoLayers.Occluder;
        var volume = obj.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Center = centre;
        volume.Size = size;
        // Sits with the volume because the ray callbacks search from the hit collider upward. It
        // gathers renderers in Start, so the shapes have to hang under this object by then.
        obj.AddComponent<OccluderFader>();
        return obj.Transform;
    }

    private static Transform Point(Transform parent, string name, Vector3 position)
    {
        var point = parent.SceneObject.World.CreateObject(name, parent).Transform;
        point.LocalPosition = position;
        return point;
    }

    private static readonly (float X, float Y)[] Corners = [(-1.15f, -1.15f), (1.15f, -1.15f), (-1.15f, 1.15f), (1.15f, 1.15f)];

    private static readonly (float X, float Y, float S)[] ForestTrees =
        [(-1.2f, 0.9f, 1.15f), (0.2f, 1.5f, 1.3f), (1.4f, 0.6f, 1f), (-0.3f, 0.1f, 0.95f), (-1.7f, -0.5f, 0.8f), (1.7f, 1.7f, 0.9f)];

    private static readonly (float X, float Y, float S)[] GroveTrees =
        [(-0.7f, 0.5f, 0.95f), (0.6f, 0.8f, 1.05f), (0f, -0.3f, 0.85f)];

    /// <summary>
    /// These are yard coordinates, as the ground object is left at the origin. Bushes get no
    /// collider, so they don't stop the player.
    /// </summary>
    private static readonly (float X, float Y, float S)[] Bushes =
        [(-5.2f, 4.6f, 1f), (5.1f, 3.2f, 1.2f), (5.3f, 12f, 1f), (-5.3f, 11.8f, 1.1f), (4.8f, -1.8f, 0.9f), (-0.2f, -2.2f, 0.8f)];
}
