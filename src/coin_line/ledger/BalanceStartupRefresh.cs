using CoinLine.Foundation;
using CoinLine.Platform.Scene;

namespace CoinLine.CoinLineArea;

/// <summary>
/// Shows the saved balance at the board's start-up stage with a refresh of 0, as the board's rebuild from
/// the save does; it stands in for the rebuild in a scene that has no board yet.
/// </summary>
public sealed class BalanceStartupRefresh : Component
{
    protected override void Start() => Invoke(Refresh, StartupStages.BoardFromSave);

    private void Refresh() => DiamondController.Instance.ChangeDiamondAmount(0f, false);
}
