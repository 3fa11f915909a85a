/*
 * Assembles the scene objects of the merge feature and returns the controller that holds
 * references to them. PurchaseButtonBuilder supplies the button, whose Buy part and IncrementalUI
 * are shared by the MergeBuyer and the controller. Holder makes each place on the rig, and Coin
 * fills it with one hidden coin per level. The builder keeps no state between calls, so a second
 * call would make a second complete set.
 */
using System.Numerics;
using CoinLine.MergeBoard;
using CoinLine.MergeBoard.ConditionalItems;
using CoinLine.Platform.Rendering;
using CoinLine.Platform.Scene;
using CoinLine.Platform.Ui;

namespace CoinLine.SceneContent;

/// <summary>The merge button group, the merge buyer and the merge machine with its three holders and the merge move.</summary>
internal static class MergeMachineBuilder
{
    /// <summary>
    /// Builds the merge controls into <paramref name="canvas"/> and the holders in front of
    /// <paramref name="camera"/> (riding with it, so they keep their place on screen as the camera pulls back).
    /// </summary>
    public static MergeProcessController Build(World world, Transform canvas, Transform? camera)
    {
        // The negative y lifts the button: its bottom edge is 196 up, 12 clear of the upgrade row,
        // whose top is at 68 + 116 = 184.
        var parts = PurchaseButtonBuilder.Build(canvas, "MergeButton", "MERGE", UpgradesLayout.MergeColor,
            new Vector2(0f, -UpgradesLayout.MergeBottom), UpgradesLayout.MergeSize, IncrementalUI.MaxText);
        var ui = parts.Root.SceneObject.GetComponent<IncrementalUI>()!;

        var buyer = world.CreateObject(UpgradesSceneContent.MergeBuyerName).AddComponent<MergeBuyer>();
        buyer.buyButton = parts.Buy;
        buyer.uISettings = ui;

        var rig = world.CreateObject("MergeHolders");
        if (camera is null)
        {
            rig.Transform.Position = UpgradesLayout.HolderRigPosition;
        }
        else
        {
            // The offsets follow the camera's own axes, 6 units ahead and 0.3 down, and give a
            // world position, so it is set before the rig becomes a child.
            rig.Transform.Position = camera.Position + camera.Forward * UpgradesLayout.HolderDistance + camera.Up * UpgradesLayout.HolderRise;
            rig.Transform.SetParent(camera, true);
        }

        var animator = rig.AddComponent<MergeAnimator>();
        animator.rig = rig.Transform;

        var controllerObject = world.CreateObject(nameof(MergeProcessController));
        controllerObject.Transform.LocalEulerAngles = UpgradesLayout.ControllerAngles;
        // The flag is set before the component is attached, so anything that runs on attaching
        // already sees it.
        var controller = controllerObject.AddComponent(new MergeProcessController { dontDestroy = false });
        // Index k means the same holder in HolderOffsets, coinHolder and animator.parts, with 0 in
        // the middle; keep the three in step.
        for (var k = 0; k < UpgradesLayout.HolderOffsets.Length; k++)
        {
            var holder = Holder(world, rig.Transform, k);
            controller.coinHolder.Add(holder);
            animator.parts.Add(holder.Transform);
        }

        animator.Enabled = false;
        controller.animator = animator;
        controller.incrementalUI = ui;
        controller.mergeButton = parts.Buy;
        controller.adsButton = parts.Advert;
        controller.adLoadingImage = parts.AdLoading;
        controller.adLoadedImage = parts.AdLoaded;
        controller.wrapperButton = parts.Root.SceneObject;
        controller.mergeBuyer = buyer;
        parts.Max.SetActive(false);
        return controller;
    }

    private static HolderPoint Holder(World world, Transform rig, int k)
    {
        var obj = world.CreateObject("Holder" + k, rig);
        obj.Transform.LocalPosition = UpgradesLayout.HolderOffsets[k];
        var holder = obj.AddComponent<HolderPoint>();
        var mesh = world.CreateObject("Mesh", obj.Transform);
        // The rest turn sits on this child, which leaves the holder's own transform, the one given
        // to the animator, unturned.
        mesh.Transform.LocalEulerAngles = HolderPoint.RestAngles;
        holder.parentMesh = mesh;
        // Position in allMeshes equals the coin's level, so levels must be added in ascending
        // order without gaps.
        for (var level = 0; level < CoinLooks.LevelCount; level++)
        {
            holder.allMeshes.Add(Coin(world, mesh.Transform, level));
        }

        return holder;
    }

    // A coin stands along local y like the cylinder primitive; the holder's rest turn faces it to the viewer.
    private static SceneObject Coin(World world, Transform parent, int level)
    {
        var look = CoinLooks.Looks[level];
        var coin = world.CreateObject("Coin" + level, parent);
        var body = world.CreateObject("Body", coin.Transform);
        // Only the body is scaled; scaling the coin itself would also squash the label beside it.
        body.Transform.LocalScale = new Vector3(UpgradesLayout.HolderCoinDiameter, UpgradesLayout.HolderCoinThickness, UpgradesLayout.HolderCoinDiameter);
        var renderer = body.AddComponent<MeshRenderer>();
        renderer.Primitive = Primitive.Cylinder;
        renderer.Color = look.Body;
        renderer.RimColor = look.Rim;
        renderer.RimWidth = 0.14f;

        var face = world.CreateObject("Face", coin.Transform);
        // Half of 0.02 plus 0.002 puts the label at 0.012, just clear of the coin's flat end.
        face.Transform.LocalPosition = new Vector3(0f, UpgradesLayout.HolderCoinThickness * 0.5f + 0.002f, 0f);
        var label = face.AddComponent<WorldLabel>();
        label.Text = look.Face;
        label.Color = look.Text;
        // Text shrinks in proportion to the coin: at half the regular diameter it is half as tall.
        label.Height = look.TextHeight * UpgradesLayout.HolderCoinDiameter / CoinLineLayout.CoinDiameter;
        label.SortOrder = 1;
        coin.SetActive(false);
        return coin;
    }
}
