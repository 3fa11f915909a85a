using CoinLine.Platform.Timing;

namespace CoinLine.Platform.Scene;

public abstract partial class Component
{
    /// <summary>Calls <paramref name="operation"/> after <paramref name="delay"/> scaled seconds, named by its method.</summary>
    public void Invoke(Action operation, float delay) => World.Scheduler.Invoke(this, operation.Method.Name, operation, delay, realTime: false);

    /// <summary>Calls <paramref name="operation"/> after a delay under an explicit operation name.</summary>
    public void Invoke(string operationName, Action operation, float delay) =>
        World.Scheduler.Invoke(this, operationName, operation, delay, realTime: false);

    /// <summary>Like <see cref="Invoke(Action, float)"/> but on real time, ignoring the time scale.</summary>
    public void InvokeRealTime(Action operation, float delay) =>
        World.Scheduler.Invoke(this, operation.Method.Name, operation, delay, realTime: true);

    /// <summary>Calls <paramref name="operation"/> after <paramref name="delay"/>, then every <paramref name="interval"/> scaled seconds.</summary>
    public void InvokeRepeating(Action operation, float delay, float interval) =>
        World.Scheduler.Invoke(this, operation.Method.Name, operation, delay, realTime: false, repeatInterval: interval);

    /// <summary>Drops every pending delayed call of that name on this component.</summary>
    public void CancelInvoke(string operationName) => World.Scheduler.Cancel(this, operationName);

    /// <summary>Drops every pending delayed call of this component.</summary>
    public void CancelInvoke() => World.Scheduler.CancelAll(this);

    public bool IsInvoking(string operationName) => World.Scheduler.IsPending(this, operationName);

    /// <summary>
    /// Runs a timed sequence owned by this component: the iterator runs now up to its first wait, then resumes
    /// when each wait is over. It stops when it ends, when stopped, or when this component is disabled or destroyed.
    /// </summary>
    public TimedSequence StartSequence(IEnumerator<Wait> routine) => World.Scheduler.StartSequence(this, routine);

    public void StopSequence(TimedSequence? sequence) => sequence?.Stop();

    public void StopAllSequences() => World.Scheduler.StopSequences(this);
}
