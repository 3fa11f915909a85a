namespace CoinLine.Foundation.StateMachine;

public abstract partial class FiniteStateMachine
{
    /// <summary>One registered state: its handlers and the targets it may change to.</summary>
    public sealed class State
    {
        public Enum name = null!;
        public Action updateMethod = DoNothingUpdate;
        public Action fixedUpdateMethod = DoNothingUpdate;
        public Action lateUpdateMethod = DoNothingUpdate;

        /// <summary>Receives the state left.</summary>
        public Action<Enum> enterMethod = DoNothingEnterExit;

        /// <summary>Receives the state entered.</summary>
        public Action<Enum> exitMethod = DoNothingEnterExit;

        public bool forceTransition;
        public List<Enum> transitions = [];
    }
}
