/*
 * Names Bob's states; BobScript's handlers are bound by these names, so rename both together.
 */
namespace CoinLine.Game.Tests.Foundation.StateMachine.Example;

public enum BobStates
{
    Start = 0,
    Walk = 1,
    Run = 2,
    Attack = 3,
    Die = 4,
    Pause = 5,
}
