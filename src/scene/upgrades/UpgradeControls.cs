using CoinLine.MergeBoard;
using CoinLine.MergeBoard.ConditionalItems;

namespace CoinLine.SceneContent;

/// <summary>What <see cref="UpgradesSceneContent.Build"/> made.</summary>
public sealed record UpgradeControls(IncrementalBuyer Speed, IncrementalBuyer AddCoin, IncrementalBuyer Expand, MergeProcessController Merge);
