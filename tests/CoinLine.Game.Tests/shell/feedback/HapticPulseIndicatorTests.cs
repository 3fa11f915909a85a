/*
 * Checks that a haptic pulse makes the screen-edge glow visible and that it fades out again. The
 * pulse is requested through FeedbackManager, and the indicator changes the edge's alpha on the
 * next step.
 */
using CoinLine.Platform.Haptics;
using CoinLine.Platform.Ui;
using CoinLine.Shell;

namespace CoinLine.Game.Tests.Shell;

public sealed class HapticPulseIndicatorTests
{
    [Fact]
    public void A_pulse_lights_the_screen_edges_briefly_and_stronger_kinds_brighter()
    {
        using var rig = new FeedbackRig();
        var canvas = UiFactory.Canvas(rig.Host.World, "Glow", 1000);
        var indicator = canvas.SceneObject.AddComponent<HapticPulseIndicator>();
        var edge = UiFactory.Image(canvas.Transform, "Edge", indicator.glowColor.WithAlpha(0f));
        // Edges and edgeAlphas are filled in pairs; 0.8 is the peak alpha for this edge and so the
        // upper bound below.
        indicator.edges.Add(edge);
        indicator.edgeAlphas.Add(0.8f);
        rig.Host.Step();
        Assert.Equal(0f, edge.Color.A);

        rig.Feedback.GenerateHaptic(HapticType.LightImpact);
        rig.Host.Step();
        var light = edge.Color.A;
        Assert.InRange(light, 0.1f, 0.8f);

        // The first glow must be gone before the second pulse, so that the comparison measures the
        // heavy pulse alone, also one step after its request.
        rig.Host.RunSeconds(HapticPulseIndicator.FadeSeconds);
        Assert.Equal(0f, edge.Color.A);
        rig.Feedback.GenerateHaptic(HapticType.HeavyImpact);
        rig.Host.Step();
        Assert.True(edge.Color.A > light);
    }
}
