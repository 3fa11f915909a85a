/*
 * Builds a headless world around one DiamondController for the ledger tests. The constructor
 * registers the preference store and telemetry before the managers and the ledger are created,
 * then gives the ledger its label and steps once so that it has started when a test begins. Tests
 * then change the balance and step the host themselves.
 */
using CoinLine.CoinLineArea;
using CoinLine.Foundation.Telemetry;
using CoinLine.Platform.Hosting;
using CoinLine.Platform.Persistence;
using CoinLine.Platform.Ui;
using CoinLine.SceneContent;

namespace CoinLine.Game.Tests.CoinLineArea;

/// <summary>A world holding just the ledger and its label, over a preference store that can outlive it (a restart).</summary>
internal sealed class LedgerRig : IDisposable
{
    public LedgerRig(MemoryPreferenceStore? preferences = null)
    {
        Preferences = preferences ?? new MemoryPreferenceStore();
        Host = new HeadlessHost(GameWorld.Options());
        Host.World.Services.Register<IPreferenceStore>(Preferences);
        Telemetry = new MemoryTelemetrySink(Host.World.Clock);
        TelemetryServices.Register(Host.World.Services, Telemetry);
        ManagersBuilder.Build(Host.World);
        var canvas = UiFactory.Canvas(Host.World, "HUD");
        Label = UiFactory.Label(canvas.Transform, "Balance", "");
        var ledger = Host.World.CreateObject("DiamondController");
        Ledger = ledger.AddComponent<DiamondController>();
        Ledger.diamondText = Label;
        // The label has to be assigned before this step, the first frame the ledger runs in.
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public MemoryPreferenceStore Preferences { get; }

    public MemoryTelemetrySink Telemetry { get; }

    public DiamondController Ledger { get; }

    public TextLabel Label { get; }

    /// <summary>Lets the label finish counting.</summary>
    public void Settle() => Host.RunSeconds(MoneyCountUp.DefaultDuration + 0.1f);

    /// <summary>
    /// Only the host is disposed, so the preference store can be handed to another rig.
    /// </summary>
    public void Dispose() => Host.Dispose();
}
