/*
 * Checks that the scenery around the board follows the state of the game. Expansions raised as
 * events widen the platform and lift its marker, the mask shows or hides with the possibility of
 * adding a coin, and the preview picture follows the next drawn level after a delay. Each test
 * builds a board, triggers the change through the grid or the event controller and reads the scene
 * objects.
 */
using CoinLine.Foundation;
using CoinLine.MergeBoard;
using CoinLine.Platform.Scene;
using CoinLine.SceneContent;

namespace CoinLine.Game.Tests.merge_board.scenery;

[Collection("merge board")]
public sealed class SceneryTests
{
    [Fact]
    public void ThreeExpansionsWidenThePlatformToWeight39AndRaiseTheMarkerThreeRows()
    {
        using var board = BoardHost.Create();
        board.Host.Step();
        var platform = board.Parts.Platform;
        var startY = platform.peekPoint!.Position.Y;
        var plate = platform.skinnedMeshRendererList[0];
        // The visible width combines the blend shape's stretch in the shape matrix with the
        // object's world scale, so it has to be measured again after the expansions.
        var startWidth = plate.ShapeMatrix.M11 * plate.Transform.LossyScale.X;

        for (var i = 0; i < 3; i++)
        {
            IncrementalEventController.Instance.RaiseRelatedItem(IncrementalType.ExpandPlatform);
        }

        Assert.Equal(39f, platform.BlendShapeAmount);
        Assert.All(platform.skinnedMeshRendererList, m => Assert.Equal(39f, m.GetBlendShapeWeight(0)));
        Assert.Equal(startY + 3 * BoardLayout.YInterval, platform.peekPoint.Position.Y, 4);
        var width = plate.ShapeMatrix.M11 * plate.Transform.LossyScale.X;
        // Each expansion adds one column interval to the width. The absolute value makes this hold
        // whichever way the columns run.
        Assert.Equal(startWidth + 3 * MathF.Abs(BoardLayout.XInterval), width, 3);
    }

    [Fact]
    public void TheMaskShowsWhileACoinMayBeAddedAndHidesDuringAMerge()
    {
        // Three equal coins allow a merge and leave one of the four points free, so the mask
        // starts out visible.
        using var board = BoardHost.Create(savedLevels: [0, 0, 0]);
        var mask = board.Parts.Mask.SceneObject;
        board.Host.RunSeconds(0.6f);
        Assert.True(mask.ActiveSelf);

        board.Grid.MergeItem();
        Assert.False(mask.ActiveSelf);

        // The merged pipe arrives after one second. The gate is then opened by hand, and a balance
        // change of zero makes the mask check its condition again without altering the money.
        board.Host.RunSeconds(1.1f);
        board.Gate.isExitMergeProcess = true;
        CoinLine.CoinLineArea.DiamondController.Instance.ChangeDiamondAmount(0f, false);
        Assert.True(mask.ActiveSelf);

        // The merged pipe and three added coins fill the four points, so nothing more can be added
        // and the mask hides.
        board.Grid.OnClickAddCoin();
        board.Grid.OnClickAddCoin();
        board.Grid.OnClickAddCoin();
        Assert.False(mask.ActiveSelf);
    }

    [Fact]
    public void TheAddCoinPictureFollowsTheDrawnLevelAfterTheRestoreAndAfterEachPurchase()
    {
        using var board = BoardHost.Create(savedLevels: [3]);
        var pictures = Enumerable.Range(0, 4).Select(i => board.World.CreateObject($"Coin {i}")).ToArray();
        var preview = board.World.CreateObject("AddCoin").AddComponent(new AddCoinUI { spritesList = pictures });

        board.Host.RunSeconds(0.35f);
        var before = Shown(pictures);
        Assert.Equal([board.Grid.addRandomCoinIndex], before);

        // A coin of the rewarded adder draws a new level; the picture waits for the next purchase.
        board.Grid.addRandomCoinIndex = 2;
        board.Host.RunSeconds(0.5f);
        Assert.Equal(before, Shown(pictures));

        IncrementalEventController.Instance.RaiseRelatedItem(IncrementalType.AddCoin);
        // The purchase adds the level drawn earlier, 2, and draws the next one, so the new index
        // has to be read after it.
        Assert.Equal(2, board.Pipes[^1].Level);
        var drawn = board.Grid.addRandomCoinIndex;
        // The old picture is still up after 0.35 s and the new one shows by 0.45 s, so the change
        // comes between the two.
        board.Host.RunSeconds(0.35f);
        Assert.Equal(before, Shown(pictures));
        board.Host.RunSeconds(0.1f);
        Assert.Equal([drawn], Shown(pictures));
    }

    /// <summary>
    /// Returns the index of each active picture, so comparing with a single value also proves that
    /// no second picture is left on.
    /// </summary>
    private static int[] Shown(SceneObject[] pictures) =>
        pictures.Select((p, i) => (p, i)).Where(x => x.p.ActiveSelf).Select(x => x.i).ToArray();
}
