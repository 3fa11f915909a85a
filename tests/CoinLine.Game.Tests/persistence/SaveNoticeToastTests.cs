/*
 * Checks the message shown at start when a SaveStartupNotice is registered: building without one
 * leaves no toast, and with one the text is drawn and the toast later removes itself.
 */
using CoinLine.Persistence;
using CoinLine.Platform.Hosting;
using CoinLine.Platform.Persistence;
using CoinLine.Platform.Ui;

namespace CoinLine.Game.Tests.persistence;

public sealed class SaveNoticeToastTests
{
    [Fact]
    public void A_startup_notice_is_shown_for_a_few_seconds_and_none_shows_without_one()
    {
        using var host = new HeadlessHost();
        SaveNoticeToast.Build(host.World);
        host.Step();
        Assert.Null(host.World.FindObjectOfType<SaveNoticeToast>());

        host.World.Services.Register(new SaveStartupNotice("The save could not be read."));
        SaveNoticeToast.Build(host.World);
        host.Step();
        Assert.Contains(host.World.Ui.DrawList, e => e is TextLabel { Text: "The save could not be read." });

        // With game time stopped the toast must still end, so its few seconds cannot depend on
        // scaled time.
        host.World.Time.TimeScale = 0f;
        host.RunSeconds(8.1f);
        Assert.Null(host.World.FindObjectOfType<SaveNoticeToast>());
    }
}
