using CoinLine.Foundation.EventChannels;

namespace CoinLine.Shell;

/// <summary>The channels on which a level announces its life cycle; scene listeners connect them to the menus, analytics and feedback.</summary>
public sealed class LevelEvents
{
    public GameEvent onLevelLoad = new();
    public GameEvent onLevelUnload = new();
    public GameEvent onLevelStart = new();
    public GameEvent onLevelSuccess = new();
    public GameEvent onLevelBeforeSuccess = new();
    public GameEvent onLevelFail = new();
    public GameEvent onLevelBeforeFail = new();
}
