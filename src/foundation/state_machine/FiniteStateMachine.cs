using System.Reflection;
using CoinLine.Foundation.Utilities;
using CoinLine.Platform.Scene;

namespace CoinLine.Foundation.StateMachine;

/// <summary>
/// Base of behaviours organised as the states of an enum. Every enum member becomes a state whose handlers
/// are the subclass's methods named after it: EnterN(Enum from), ExitN(Enum to), UpdateN(), FixedUpdateN()
/// and LateUpdateN(). Changes are checked against each state's allowed targets.
/// </summary>
public abstract partial class FiniteStateMachine : Component
{
    private const BindingFlags HandlerFlags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private Dictionary<Enum, State> _states = [];
    private State? _currentState;
    private bool _inTransition;
    private bool _initialized;
    private bool _debugMode;
    private Action? _onUpdate;
    private Action? _onFixedUpdate;
    private Action? _onLateUpdate;

    /// <summary>The current state; null before initialisation.</summary>
    public Enum? CurrentState => _currentState?.name;

    private string TypeName => GetType().FullName ?? GetType().Name;

    /// <summary>Registers every member of <typeparamref name="T"/> and enters <paramref name="initialState"/>; call it when created.</summary>
    public void InitializeFiniteStateMachine<T>(Enum initialState, bool debug = false) where T : struct, Enum
    {
        if (_initialized)
        {
            PLogger.LogError("The FiniteStateMachine component on " + TypeName + " is already initialized.");
            return;
        }

        _initialized = true;
        _states = [];
        foreach (var value in Utilities.Extensions.TypeExtensions.Values<T>())
        {
            // An alias of an earlier member fails to register and leaves the machine uninitialized.
            _initialized = CreateNewState(value);
        }

        if (!_states.TryGetValue(initialState, out var initial))
        {
            _initialized = false;
            throw new ArgumentException(initialState + " is not a state of " + typeof(T).FullName + ".", nameof(initialState));
        }

        _currentState = initial;
        _inTransition = false;
        _debugMode = debug;
        initial.enterMethod(initial.name);
        UseHandlersOf(initial);
        if (_debugMode)
        {
            PLogger.Log("FiniteStateMachine : " + TypeName + " initialized with " + initial.name + " state.");
        }
    }

    public bool Initialized()
    {
        if (_initialized)
        {
            return true;
        }

        PLogger.LogError(TypeName + ": FiniteStateMachine is not initialized. You need to call InitializeFiniteStateMachine().");
        return false;
    }

    public bool CreateNewState(Enum newState)
    {
        if (!Initialized())
        {
            return false;
        }

        if (_states.ContainsKey(newState))
        {
            PLogger.Log("State " + newState + " is already registered in " + TypeName + ".");
            return false;
        }

        var type = GetType();
        var name = newState.ToString();
        var state = new State
        {
            name = newState,
            enterMethod = GetMethodInfo<Action<Enum>>(this, type, "Enter" + name, DoNothingEnterExit),
            exitMethod = GetMethodInfo<Action<Enum>>(this, type, "Exit" + name, DoNothingEnterExit),
            updateMethod = GetMethodInfo<Action>(this, type, "Update" + name, DoNothingUpdate),
            fixedUpdateMethod = GetMethodInfo<Action>(this, type, "FixedUpdate" + name, DoNothingUpdate),
            lateUpdateMethod = GetMethodInfo<Action>(this, type, "LateUpdate" + name, DoNothingUpdate),
        };
        _states.Add(newState, state);
        return true;
    }

    /// <summary>An instance method of that name bound to <paramref name="obj"/> as <typeparamref name="T"/>, or <paramref name="default"/> when there is none.</summary>
    public static T GetMethodInfo<T>(object obj, Type type, string method, T @default) where T : Delegate
    {
        var info = type.GetMethod(method, HandlerFlags);
        if (info is null)
        {
            return @default;
        }

        try
        {
            return (T)Delegate.CreateDelegate(typeof(T), obj, info);
        }
        catch (ArgumentException e)
        {
            throw new InvalidOperationException(
                type.FullName + "." + method + " does not have the signature of a state handler (" + typeof(T).Name + ").", e);
        }
    }

    public bool AddTransitionsToState(Enum sourceState, Enum[] transitions, bool forceTransition = false)
    {
        if (!Initialized() || !_states.TryGetValue(sourceState, out var source))
        {
            return false;
        }

        source.forceTransition = forceTransition;
        foreach (var target in transitions)
        {
            if (source.transitions.Contains(target))
            {
                PLogger.LogError("State: " + sourceState + " already contains a transition for " + target + " in " + TypeName + ".");
                continue;
            }

            source.transitions.Add(target);
        }

        return true;
    }

    public bool IsLegalTransition(Enum fromState, Enum toState)
    {
        if (!Initialized())
        {
            return false;
        }

        return _states.TryGetValue(fromState, out var from)
               && _states.ContainsKey(toState)
               && (from.forceTransition || from.transitions.Contains(toState));
    }

    /// <summary>
    /// Runs the current state's exit and the new state's enter handlers and switches the per-step handlers.
    /// Refused while another change is running, i.e. from inside an enter or exit handler.
    /// </summary>
    public bool ChangeCurrentState(Enum newState, bool forceTransition = false)
    {
        if (!Initialized())
        {
            return false;
        }

        var current = _currentState!;
        if (_inTransition)
        {
            if (_debugMode)
            {
                PLogger.LogWarning(TypeName + " requests transition to state " + newState + " when still transitioning.");
            }

            return false;
        }

        // A forced change still needs a registered target.
        if (!_states.TryGetValue(newState, out var next) || !forceTransition && !IsLegalTransition(current.name, newState))
        {
            PLogger.LogError(TypeName + " requests transition: " + current.name + " -> " + newState + " is not a defined transition.");
            return false;
        }

        if (_debugMode)
        {
            PLogger.Log(TypeName + " transition: " + current.name + " -> " + next.name + ".");
        }

        _inTransition = true;
        try
        {
            current.exitMethod(next.name);
            next.enterMethod(current.name);
            _currentState = next;
        }
        finally
        {
            _inTransition = false;
        }

        UseHandlersOf(next);
        return true;
    }

    public static void DoNothingUpdate() { }

    public static void DoNothingEnterExit(Enum state) { }

    /// <summary>Runs the current state's per-frame handler; an override must call it.</summary>
    protected override void Update() => _onUpdate?.Invoke();

    /// <summary>Runs the current state's physics-step handler; an override must call it.</summary>
    protected override void FixedUpdate() => _onFixedUpdate?.Invoke();

    /// <summary>Runs the current state's after-update handler; an override must call it.</summary>
    protected override void LateUpdate() => _onLateUpdate?.Invoke();

    private void UseHandlersOf(State state)
    {
        _onUpdate = state.updateMethod;
        _onFixedUpdate = state.fixedUpdateMethod;
        _onLateUpdate = state.lateUpdateMethod;
    }
}
