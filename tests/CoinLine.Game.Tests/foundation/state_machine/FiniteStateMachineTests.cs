/*
 * Tests the rules of FiniteStateMachine: initialisation, declared and forced transitions, refusal
 * of nested changes, and the binding of handlers by name. Lamp is the main subject. It writes each
 * handler call to a list, so a test can compare the exact order, while the world's in-memory log
 * shows what was reported. Most tests start from Build, which gives a lamp already in Off with no
 * transitions declared, then add only the transitions they need.
 */
using CoinLine.Foundation.StateMachine;
using CoinLine.Platform.Core;
using CoinLine.Platform.Hosting;

namespace CoinLine.Game.Tests.Foundation.StateMachine;

public sealed class FiniteStateMachineTests
{
    public enum Light
    {
        Off,
        On,
        Blink,
    }

    /// <summary>
    /// First and Same share the value 0, so registering the enum's values meets the same state
    /// twice.
    /// </summary>
    public enum Aliased
    {
        First = 0,
        Same = 0,
        Later = 1,
    }

    /// <summary>
    /// The machine finds these private handlers by name, a step prefix followed by the state name.
    /// A missing one is simply not called: Lamp has no ExitBlink or UpdateOff.
    /// </summary>
    private sealed class Lamp : FiniteStateMachine
    {
        public List<string> Calls { get; } = [];

        /// <summary>
        /// Stays set until the test clears it, unlike RequestOnUpdateOn.
        /// </summary>
        public Light? RequestOnEnterBlink { get; set; }

        public bool? RequestResult { get; private set; }

        public Light? RequestOnUpdateOn { get; set; }

        private void EnterOff(Enum from) => Calls.Add("enter Off from " + from);

        private void ExitOff(Enum to) => Calls.Add("exit Off to " + to);

        private void EnterOn(Enum from) => Calls.Add("enter On from " + from);

        private void ExitOn(Enum to) => Calls.Add("exit On to " + to);

        private void UpdateOn()
        {
            Calls.Add("update On");
            if (RequestOnUpdateOn is { } target)
            {
                // Cleared before the request, so it is made once even if it is refused and the
                // lamp stays in On.
                RequestOnUpdateOn = null;
                RequestResult = ChangeCurrentState(target);
            }
        }

        private void LateUpdateOn() => Calls.Add("late On");

        private void FixedUpdateOn() => Calls.Add("fixed On");

        private void EnterBlink(Enum from)
        {
            Calls.Add("enter Blink from " + from);
            if (RequestOnEnterBlink is { } target)
            {
                // Runs while the change into Blink is still in progress, which is the case the
                // machine has to refuse.
                RequestResult = ChangeCurrentState(target);
            }
        }

        private void UpdateBlink() => Calls.Add("update Blink");
    }

    private sealed class AliasedMachine : FiniteStateMachine;

    private sealed class BadSignature : FiniteStateMachine
    {
        /// <summary>
        /// Takes Light where the machine expects Enum, so it cannot be bound.
        /// </summary>
        private void EnterOn(Light from) { }
    }

    /// <summary>
    /// The full type name as it appears in messages, with a plus sign before a nested class. Moving
    /// or renaming either class changes it.
    /// </summary>
    private const string LampName = "CoinLine.Game.Tests.Foundation.StateMachine.FiniteStateMachineTests+Lamp";

    /// <summary>
    /// The caller must dispose the returned host. Calls already holds "enter Off from Off" from the
    /// initialisation, so tests that compare later calls clear the list first.
    /// </summary>
    private static (HeadlessHost Host, Lamp Lamp, MemoryLog Log) Build(bool debug = false)
    {
        var host = new HeadlessHost();
        var lamp = host.World.CreateObject("lamp").AddComponent<Lamp>();
        lamp.InitializeFiniteStateMachine<Light>(Light.Off, debug);
        return (host, lamp, (MemoryLog)host.World.Log);
    }

    [Fact]
    public void Initialising_enters_the_initial_state_from_itself_and_a_second_time_is_refused()
    {
        var (host, lamp, log) = Build(debug: true);
        using var _ = host;
        lamp.AddTransitionsToState(Light.Off, [Light.On]);
        lamp.ChangeCurrentState(Light.On);

        // Must not reset the lamp: it stays in On and no handler runs.
        lamp.InitializeFiniteStateMachine<Light>(Light.Off);

        Assert.Equal(Light.On, lamp.CurrentState);
        // Initialising calls Enter without an Exit; a real change calls Exit on the old state
        // before Enter on the new one.
        Assert.Equal(["enter Off from Off", "exit Off to On", "enter On from Off"], lamp.Calls);
        // Compares the whole log. The two info lines appear because debug is on; the error does
        // not depend on it.
        Assert.Equal(
            [
                (LogLevel.Info, "FiniteStateMachine : " + LampName + " initialized with Off state."),
                (LogLevel.Info, LampName + " transition: Off -> On."),
                (LogLevel.Error, "The FiniteStateMachine component on " + LampName + " is already initialized."),
            ],
            log.Lines);
    }

    [Fact]
    public void Before_initialising_every_operation_refuses_with_an_error()
    {
        using var host = new HeadlessHost();
        var lamp = host.World.CreateObject("lamp").AddComponent<Lamp>();
        // Stepping an uninitialised machine is silent: the two log lines counted below come from
        // the two calls that follow.
        host.Step(3);

        // Forcing does not get round the missing initialisation.
        Assert.False(lamp.ChangeCurrentState(Light.On, forceTransition: true));
        Assert.False(lamp.CreateNewState(Light.On));
        Assert.Null(lamp.CurrentState);
        var log = (MemoryLog)host.World.Log;
        Assert.Equal(2, log.Lines.Count);
        Assert.All(log.Lines, l => Assert.Equal(
            (LogLevel.Error, LampName + ": FiniteStateMachine is not initialized. You need to call InitializeFiniteStateMachine()."), l));
    }

    [Fact]
    public void An_enum_alias_fails_registration_and_leaves_the_machine_uninitialized()
    {
        using var host = new HeadlessHost();
        var machine = host.World.CreateObject("m").AddComponent<AliasedMachine>();
        machine.InitializeFiniteStateMachine<Aliased>(Aliased.First);
        var log = (MemoryLog)host.World.Log;

        Assert.Contains(log.Lines, l => l.Level == LogLevel.Info && l.Message.StartsWith("State First is already registered in ", StringComparison.Ordinal));
        // The failure is reported in the log and not thrown, so a caller has to ask Initialized.
        Assert.False(machine.Initialized());
    }

    /// <summary>
    /// Staying in the same state is not free: it is legal only if the state lists itself or was
    /// declared with force. The second row lists Off under Off, and the third leaves it out but
    /// forces the source.
    /// </summary>
    [Theory]
    [InlineData("not listed", false, false, false)]
    [InlineData("listed", true, false, true)]
    [InlineData("forced source", false, true, true)]
    public void Change_to_the_current_state_needs_a_self_transition_or_force(string _, bool listsItself, bool forced, bool legal)
    {
        var (host, lamp, log) = Build();
        using var __ = host;
        lamp.AddTransitionsToState(Light.Off, listsItself ? [Light.Off, Light.On] : [Light.On], forced);
        lamp.Calls.Clear();

        Assert.Equal(legal, lamp.IsLegalTransition(Light.Off, Light.Off));
        Assert.Equal(legal, lamp.ChangeCurrentState(Light.Off));
        // A legal self-change runs the full Exit and Enter pair; a refused one runs neither.
        Assert.Equal(legal ? ["exit Off to Off", "enter Off from Off"] : [], lamp.Calls);
        Assert.Equal(legal ? [] : [(LogLevel.Error, LampName + " requests transition: Off -> Off is not a defined transition.")], log.Lines);
    }

    [Fact]
    public void A_target_listed_twice_is_added_once_with_one_error()
    {
        var (host, lamp, log) = Build();
        using var _ = host;
        // A repeated target is logged and skipped, and the call still succeeds with the rest of
        // the list.
        Assert.True(lamp.AddTransitionsToState(Light.Off, [Light.On, Light.On, Light.Blink]));
        // 42 was never registered as a state, so the call returns false. The exact log below shows
        // that it does so without a message.
        Assert.False(lamp.AddTransitionsToState((Light)42, [Light.On]));

        Assert.Equal([(LogLevel.Error, "State: Off already contains a transition for On in " + LampName + ".")], log.Lines);
        Assert.True(lamp.ChangeCurrentState(Light.On));
    }

    [Fact]
    public void Forcing_allows_any_registered_target_and_is_replaced_by_later_declarations()
    {
        var (host, lamp, _) = Build();
        using var __ = host;
        // The list is empty, so the force flag alone makes the registered targets legal.
        lamp.AddTransitionsToState(Light.Off, [], forceTransition: true);
        Assert.True(lamp.IsLegalTransition(Light.Off, Light.On));
        Assert.True(lamp.IsLegalTransition(Light.Off, Light.Blink));
        Assert.False(lamp.IsLegalTransition(Light.Off, (Light)42));
        // Force skips the transition list, not the check that the target is registered.
        Assert.False(lamp.ChangeCurrentState((Light)42, forceTransition: true));

        // Declaring the state again without the flag ends the forcing, so only On remains legal.
        lamp.AddTransitionsToState(Light.Off, [Light.On]);
        Assert.False(lamp.IsLegalTransition(Light.Off, Light.Blink));
        // The flag on a single call overrides the list for that change only.
        Assert.True(lamp.ChangeCurrentState(Light.Blink, forceTransition: true));
        Assert.Equal(Light.Blink, lamp.CurrentState);
    }

    [Fact]
    public void A_change_inside_an_enter_handler_is_refused_and_the_entered_state_stays()
    {
        var (host, lamp, log) = Build(debug: true);
        using var _ = host;
        lamp.AddTransitionsToState(Light.Off, [Light.Blink]);
        lamp.AddTransitionsToState(Light.Blink, [Light.On]);
        lamp.RequestOnEnterBlink = Light.On;

        // The outer change succeeds although the request made inside its Enter handler is refused;
        // each call returns its own result.
        Assert.True(lamp.ChangeCurrentState(Light.Blink));
        Assert.False(lamp.RequestResult);
        Assert.Equal(Light.Blink, lamp.CurrentState);
        // A nested request is a warning, unlike an undefined transition, which is logged as an
        // error.
        Assert.Contains((LogLevel.Warning, LampName + " requests transition to state On when still transitioning."), log.Lines);

        // The machine is not stuck: a later change goes through.
        lamp.RequestOnEnterBlink = null;
        Assert.True(lamp.ChangeCurrentState(Light.On));
    }

    [Fact]
    public void Per_step_handlers_follow_the_current_state_from_the_next_step()
    {
        var (host, lamp, _) = Build();
        using var __ = host;
        lamp.AddTransitionsToState(Light.Off, [Light.On]);
        lamp.AddTransitionsToState(Light.On, [Light.Blink]);
        host.Step();
        // Off has no per-step handlers, so the frame adds nothing to the initial entry.
        Assert.Equal(["enter Off from Off"], lamp.Calls);

        // Made between frames, so both frames below run entirely in On.
        lamp.ChangeCurrentState(Light.On);
        lamp.Calls.Clear();
        host.Step(2);
        // Frames two and three end at 0.033 s and 0.05 s: past the 50 Hz steps at 0.02 s and 0.04 s.
        Assert.Equal(["update On", "late On", "fixed On", "update On", "late On", "fixed On"], lamp.Calls);

        // The request is made from within UpdateOn, in the middle of a frame.
        lamp.RequestOnUpdateOn = Light.Blink;
        lamp.Calls.Clear();
        host.Step(2);
        Assert.True(lamp.RequestResult);
        // After the change the rest of that frame calls neither "late On" nor "fixed On", and
        // UpdateBlink first runs in the second frame.
        Assert.Equal(["update On", "exit On to Blink", "enter Blink from On", "update Blink"], lamp.Calls);
    }

    [Fact]
    public void A_handler_with_the_wrong_signature_fails_to_bind()
    {
        using var host = new HeadlessHost();
        var machine = host.World.CreateObject("m").AddComponent<BadSignature>();
        // The machine starts in Off, yet EnterOn already fails here, so handlers are bound at
        // initialisation and not when a state is first entered.
        var e = Assert.Throws<InvalidOperationException>(() => machine.InitializeFiniteStateMachine<Light>(Light.Off));
        Assert.Contains("EnterOn", e.Message, StringComparison.Ordinal);
    }
}
