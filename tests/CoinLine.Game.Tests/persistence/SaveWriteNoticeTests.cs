/*
 * Checks the warning shown while the save cannot be written: it follows
 * ISaveWriteStatus.WriteError, appearing when an error is set and going once it is null again. The
 * small Status class lets the test switch the error by hand.
 */
using CoinLine.Persistence;
using CoinLine.Platform.Hosting;
using CoinLine.Platform.Persistence;
using CoinLine.Platform.Ui;

namespace CoinLine.Game.Tests.persistence;

public sealed class SaveWriteNoticeTests
{
    private sealed class Status : ISaveWriteStatus
    {
        public string? WriteError { get; set; }
    }

    [Fact]
    public void the_notice_stays_while_the_save_cannot_be_written_and_goes_once_it_can()
    {
        using var host = new HeadlessHost();
        var status = new Status();
        host.World.Services.Register<ISaveWriteStatus>(status);
        SaveWriteNotice.Build(host.World);
        host.Step();
        Assert.DoesNotContain(host.World.Ui.DrawList, e => e is TextLabel { Text: var t } && t.Contains("cannot be saved"));

        status.WriteError = "database or disk is full";
        // Thirty seconds with game time stopped: the warning shows while paused and does not
        // expire by itself.
        host.World.Time.TimeScale = 0f;
        host.RunSeconds(30f);
        Assert.Contains(host.World.Ui.DrawList, e => e is TextLabel { Text: var t } && t.Contains("cannot be saved"));

        status.WriteError = null;
        // The warning has two frames in which to notice the cleared error and leave the draw list.
        host.Step();
        host.Step();
        Assert.DoesNotContain(host.World.Ui.DrawList, e => e is TextLabel { Text: var t } && t.Contains("cannot be saved"));
    }
}
