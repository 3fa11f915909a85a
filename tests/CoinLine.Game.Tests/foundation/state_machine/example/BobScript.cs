/*
 * Shows FiniteStateMachine in use with a small keyboard-driven character. Awake registers the
 * states and their allowed transitions, Update turns key presses into change requests, and the
 * base class calls the private Enter, Update, FixedUpdate and Exit methods that match the current
 * state's name. A request outside the declared transitions is refused by the base class, so most
 * keys are passed on without checking the state first.
 */
using CoinLine.Foundation.StateMachine;
using CoinLine.Foundation.Utilities;
using CoinLine.Platform.Input;

namespace CoinLine.Game.Tests.Foundation.StateMachine.Example;

/// <summary>
/// A character driven by keys: W walk, R run, A attack (for one second, then back), P pause, D die, S start
/// again after dying.
/// </summary>
public class BobScript : FiniteStateMachine
{
    /// <summary>
    /// Seconds spent in the current attack; keeps its last value after the attack ends.
    /// </summary>
    public float timer;
    /// <summary>
    /// Set on entering Attack or Pause, but only Attack uses it to return. An attack started from
    /// Pause goes back to Pause, and that entry then stores Attack here.
    /// </summary>
    public BobStates previousState;

    protected override void Awake()
    {
        // Must come first, since transitions can only be added to registered states. It also
        // enters Start, which logs the greeting.
        InitializeFiniteStateMachine<BobStates>(BobStates.Start);
        AddTransitionsToState(BobStates.Start, [BobStates.Walk]);
        AddTransitionsToState(BobStates.Walk, [BobStates.Run, BobStates.Attack, BobStates.Pause, BobStates.Die]);
        AddTransitionsToState(BobStates.Run, [BobStates.Walk, BobStates.Attack, BobStates.Pause, BobStates.Die]);
        AddTransitionsToState(BobStates.Attack, [BobStates.Walk, BobStates.Run, BobStates.Pause, BobStates.Die]);
        // Die is left out, so pressing D while paused is refused.
        AddTransitionsToState(BobStates.Pause, [BobStates.Walk, BobStates.Attack, BobStates.Run]);
        AddTransitionsToState(BobStates.Die, [BobStates.Start]);
    }

    protected override void Update()
    {
        // Runs the current state's handler before the keys are read, so a state entered by a key
        // below gets its first update in the next frame.
        base.Update();
        var input = World.Input;
        // Pause does not list itself, so without the second condition pressing P again would log
        // an error.
        if (input.GetKeyDown(Key.P) && CurrentState is not BobStates.Pause)
        {
            ChangeCurrentState(BobStates.Pause);
        }

        // These checks are independent, so several keys in one frame are tried in turn: W and R
        // together take Bob from Start through Walk to Run.
        if (input.GetKeyDown(Key.W))
        {
            ChangeCurrentState(BobStates.Walk);
        }

        if (input.GetKeyDown(Key.A))
        {
            ChangeCurrentState(BobStates.Attack);
        }

        if (input.GetKeyDown(Key.R))
        {
            ChangeCurrentState(BobStates.Run);
        }

        if (input.GetKeyDown(Key.D))
        {
            ChangeCurrentState(BobStates.Die);
        }
    }

    protected override void FixedUpdate() => base.FixedUpdate();

    private void EnterStart(Enum from)
    {
        // At initialisation from is Start itself, so this line appears only after a death.
        if (from is BobStates.Die)
        {
            PLogger.Log("Bob gets back on his feet.");
        }

        PLogger.Log("Hello, I am Bob.");
    }

    private void EnterWalk(Enum from) => PLogger.Log("Bob starts walking.");

    private void UpdateWalk() => PLogger.Log("Bob is walking.");

    private void FixedUpdateWalk() => PLogger.Log("Bob takes a step.");

    private void EnterRun(Enum from) => PLogger.Log("Bob starts running.");

    private void UpdateRun() => PLogger.Log("Bob is running.");

    private void EnterAttack(Enum from)
    {
        previousState = (BobStates)from;
        timer = 0f;
    }

    private void UpdateAttack()
    {
        timer += Time.DeltaTime;
        if (timer >= 1f)
        {
            // Legal from each possible source: Walk, Run and Pause are the states that list
            // Attack, and Attack lists all three.
            ChangeCurrentState(previousState);
        }
    }

    private void EnterPause(Enum from) => previousState = (BobStates)from;

    private void ExitPause(Enum to) { }

    private void EnterDie(Enum from) => PLogger.Log("Bob dies. Press S to start again.");

    private void UpdateDie()
    {
        // Read here and not in Update, so S does nothing and logs no error outside Die.
        if (World.Input.GetKeyDown(Key.S))
        {
            ChangeCurrentState(BobStates.Start);
        }
    }
}
