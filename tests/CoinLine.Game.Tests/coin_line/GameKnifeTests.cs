/*
 * Checks the cut in the real main scene, with the game's own moving knife instead of one driven by
 * a rig. The pipe is placed in the knife's path, then the host runs until the front coin lands and
 * the queue refills.
 */
using System.Numerics;
using CoinLine.CoinLineArea;
using CoinLine.Game.Tests.SceneContent;
using CoinLine.SceneContent;

namespace CoinLine.Game.Tests.CoinLineArea;

public sealed class GameKnifeTests
{
    /// <summary>In the main scene the game's own knife cuts the front coin of a pipe standing in its stroke.</summary>
    [Fact]
    public void TheGamesKnifeCutsTheFrontCoinOfAPipeInItsStroke()
    {
        using var host = MainSceneHost.Create();
        var world = host.World;
        CoinLineContent.Build(world);
        var spawner = CoinLineContent.AddPipeSpawner(world.CreateObject("Board"));
        var pipeTransform = spawner.CreateCustomPipe(3, false, CoinType.Normal)!;
        // The parent is moved, so the whole row goes to the middle of the knife's stroke.
        pipeTransform.Parent!.Position = new Vector3(0f, 3.05f, 0f);
        var pipe = pipeTransform.SceneObject.GetComponent<PipeWrapperMovement>()!;
        var front = pipe.ReturnFirstItem()!;

        Assert.True(host.Until(() => front.isDowned, 60 * 12), "the front coin is cut and lands in the net");
        // The balance starts at the initial currency, so exactly one level 3 payment may have been
        // added.
        Assert.Equal(CoinLooks.Values[3] + CoinLine.MergeBoard.SlotGridGenerator.Instance._initialCurrency, DiamondController.Instance.DiamondAmount);
        Assert.True(host.Until(() => pipe.coinsQue.Count == 2, 60));
    }
}
