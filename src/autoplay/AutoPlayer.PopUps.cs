using CoinLine.Foundation;
using CoinLine.Shell;

namespace CoinLine.Autoplay;

public sealed partial class AutoPlayer
{
    private static readonly string[] ClaimNames = Array.ConvertAll(Enum.GetNames<MonetizationType>(), n => "claim " + n);
    private static readonly string[] DeclineNames = Array.ConvertAll(Enum.GetNames<MonetizationType>(), n => "decline " + n);

    /// <summary>
    /// An open offer pop-up is answered before anything else: claimed when adverts are taken, else declined,
    /// once it has faded in. True while a pop-up is open, so nothing else is pressed meanwhile.
    /// </summary>
    private bool TryAnswerPopUp()
    {
        if (PopUpPanel.Current is not { IsOpen: true } panel)
        {
            return false;
        }

        if (!panel.IsPressable)
        {
            return true;
        }

        var type = (int)panel.OpenType;
        var button = _options.TakeAdverts ? panel.claimButtons[type] : panel.declineButtons[type];
        if (IsReachable(button))
        {
            Press(button!, (_options.TakeAdverts ? ClaimNames : DeclineNames)[type]);
        }

        return true;
    }
}
