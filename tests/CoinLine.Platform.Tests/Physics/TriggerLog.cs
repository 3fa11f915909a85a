using CoinLine.Platform.Physics;
using CoinLine.Platform.Scene;

namespace CoinLine.Platform.Tests.Physics;

/// <summary>Records the trigger calls its object receives; stays are counted, not listed.</summary>
internal class TriggerLog : Component
{
    public List<string> Events { get; } = [];

    public int Stays { get; private set; }

    protected internal override void OnTriggerEnter(Collider other) => Events.Add("enter " + other.Name);

    protected internal override void OnTriggerStay(Collider other) => Stays++;

    protected internal override void OnTriggerExit(Collider other) => Events.Add("exit " + other.Name);
}
